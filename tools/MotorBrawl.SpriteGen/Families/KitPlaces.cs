/*
 * Registers the kit's icons for car properties, game modes and places. It contains no drawing of
 * its own: each entry links a sprite name and description to a painter in Stats or Places.
 * Painters that need only the canvas are passed by name, while those that also need lettering or a
 * flag are wrapped in a lambda. The entries are square and equal in size, apart from the wider
 * versus picture at the end.
 */
using MotorBrawl.SpriteGen.Drawings;

namespace MotorBrawl.SpriteGen.Families;

/// <summary>Property, battle-value and mode icons of the kit: missions, shops, arena, stages, bosses.</summary>
public sealed class KitPlaces : ISpriteFamily
{
    const string Folder = KitRewards.Folder;
    const int Size = 128;

    public string Title => "Kit: properties, modes and places";

    public void AddTo(SpriteSet set, GameIds ids, Lettering letters)
    {
        set.Icon(Folder, "icon_life", Size, "red heart: life property, hit points", Stats.Life);
        set.Icon(Folder, "icon_defense", Size, "blue shield with a silver rim: defence property", Stats.Defense);
        set.Icon(Folder, "icon_weight", Size, "iron kettlebell: weight property", Stats.Weight);
        set.Icon(Folder, "icon_speed", Size, "speedometer: car speed", Stats.Speed);
        set.Icon(Folder, "icon_attack", Size, "silver sword: attack", Stats.Sword);
        set.Icon(Folder, "icon_buff_up", Size, "green chevrons up: a buff", Stats.BuffUp);
        set.Icon(Folder, "icon_buff_down", Size, "red chevrons down: a debuff", Stats.BuffDown);
        set.Icon(Folder, "icon_wrench", Size, "steel wrench: strengthen, repair", Stats.Wrench);
        set.Icon(Folder, "icon_mission", Size, "clipboard with ticked lines: novice missions", Places.Mission);
        // The lambda supplies the lettering that this painter needs, which a callback receiving
        // only the canvas could not pass on.
        set.Icon(Folder, "icon_daily", Size, "calendar page: daily quests", a => Places.Calendar(a, letters));
        set.Icon(Folder, "icon_shop", Size, "shop stall with a striped awning: shop", Places.Shop);
        set.Icon(Folder, "icon_mystery_shop", Size, "purple box with a gold question mark: mystery shop", a => Places.MysteryBox(a, letters));
        set.Icon(Folder, "icon_arena", Size, "crossed swords over a red shield: arena", Places.Arena);
        set.Icon(Folder, "icon_stage", Size, "chequered racing flag: stage, gate", Places.StageFlag);
        set.Icon(Folder, "icon_boss", Size, "horned skull: boss gate, boss challenge", Places.Skull);
        set.Icon(Folder, "icon_world_boss", Size, "crowned skull: world boss", Places.CrownSkull);
        set.Icon(Folder, "icon_garage", Size, "wrench and screwdriver: garage", Places.Garage);
        // One painter serves both activities: false loads the cart with coins, true with crystals.
        // InterestIcons uses the same flag, so the kit icon and the activity button show the same
        // cart.
        set.Icon(Folder, "icon_activity_coin", Size, "mine cart of coins: coin activity battle", a => Places.MineCart(a, false));
        set.Icon(Folder, "icon_activity_material", Size, "mine cart of crystals: material activity battle", a => Places.MineCart(a, true));
        set.Icon(Folder, "icon_trophy", Size, "gold cup: victory, ladder reward", Places.Trophy);
        set.Icon(Folder, "icon_noads", Size, "\"AD\" under a red slash: remove adverts", a => Places.NoAds(a, letters));
        // The target rectangle is 100 by 100, the same size as the source area, so the drawing is
        // shifted 22 units right into the wider picture without being scaled.
        set.Picture(Folder, "icon_vs", 192, 128, "\"VS\" over a lightning bolt: versus", a => a.Within(new SkiaSharp.SKRect(22, 0, 122, 100), 100, 100, () => Places.Versus(a, letters)));
    }
}
