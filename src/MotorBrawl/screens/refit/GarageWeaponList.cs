/*
 * Turns the player's weapon show list into cards under three parent lists, picked by mount type,
 * with both rear types sharing the rear list. Build empties the previous set first, then Card
 * copies the template, records the copy in the caller's list and fills it from the model's price,
 * weapon and upgrade rows. The caller keeps that list between calls, because it is the only record
 * Build has of which cards to destroy next time.
 */
using MotorBrawl.Engine;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>
/// Fills the three equip lists with one weapon card per revealed weapon, each card aimed at the given
/// loadout: the garage's and the arena garage's lists are made the same way.
/// </summary>
public static class GarageWeaponList
{
    const string BadTypeLine = "garage: weapon {0} has the unknown weapon type {1}; it is not listed";

    /// <summary>Destroys the cards of <paramref name="made"/> and makes the lists anew.</summary>
    public static void Build(UIRefitModel? model, string templateName, RectTransform? front, RectTransform? roof, RectTransform? rear,
        List<SceneObject> made, IWeaponLoadout loadout)
    {
        // The old cards go before the template and model are checked, so a failed load leaves the
        // lists empty rather than showing outdated cards.
        foreach (var card in made) Objects.Destroy(card);
        made.Clear();
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIManager.PrefabFolder, templateName);
        if (template == null || model == null) return;
        foreach (var entry in PlayerDataManager.Initial().GetShow().weaponShow)
        {
            if (!entry.reveal) continue;
            switch (entry.weaponType)
            {
                case MountType.Front: Card(model, template, front, made, loadout, entry.id, rear: false, special: false); break;
                case MountType.Roof: Card(model, template, roof, made, loadout, entry.id, rear: false, special: false); break;
                case MountType.Rear: Card(model, template, rear, made, loadout, entry.id, rear: true, special: false); break;
                case MountType.RearSpecial: Card(model, template, rear, made, loadout, entry.id, rear: true, special: true); break;
                default: Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, BadTypeLine, entry.id, entry.weaponType)); break;
            }
        }
    }

    static void Card(UIRefitModel model, SceneObject template, RectTransform? list, List<SceneObject> made, IWeaponLoadout loadout,
        int id, bool rear, bool special)
    {
        if (list == null) return;
        var copy = Objects.Instantiate(template, list.Transform);
        // The copy is recorded before the row checks below, so a card that stays unfilled is still
        // destroyed by the next Build.
        made.Add(copy);
        var item = copy.GetComponent<WeaponItem>();
        int level = PlayerDataManager.Initial().GetWeaponReinforce(id);
        var buy = model.GetBuyWeapon(id);
        if (item == null || buy == null) return;
        item.UseLoadout(loadout);
        if (rear)
        {
            // Rear weapons have their own weapon and upgrade tables. The upgrade row must match
            // both the id and the player's current level; without one, Init is not called.
            if (model.GetBuffWeaponUpgrade(id, level) is { } row) item.Init(buy, model.GetBuffWeapon(id), row, special);
        }
        else if (model.GetWeaponUpgrade(id, level) is { } row) item.Init(buy, model.GetWeapon(id), row);
    }
}
