/*
 * Switches the garage's depot between equip mode, with three weapon lists that slide sideways, and
 * strengthening mode, with one list refilled for each tab. The isWeapon flag decides which of the
 * two a tab change drives, content holds the current tab, and clone holds the weapon list now at
 * the centre. The cards of each mode are kept in showWeapons and streng, so that a rebuild can
 * destroy the earlier ones. The statistics labels are filled separately, from a car id.
 */
using MotorBrawl.Engine;

namespace MotorBrawl;

// The weapon lists of equip mode, the strengthening list, the tabs and the statistics.
public sealed partial class UIRefitView
{
    RectTransform? ListOf(Content tab) => tab switch
    {
        Content.Front => contentFront,
        Content.Roof => contentRoof,
        _ => contentRear,
    };

    /// <summary>
    /// Calls WeaponShow directly because ShowSwitch would return at once for the tab already
    /// current. WeaponShow also gives the scroll view back its weapon list after strengthening mode
    /// has pointed it elsewhere.
    /// </summary>
    void WeaponRefit()
    {
        isWeapon = true;
        btnStrengthen.SetActive(true);
        btnRefit.SetActive(false);
        contentFront.SetActive(true);
        contentRoof.SetActive(true);
        contentRear.SetActive(true);
        strengthenContent.SetActive(false);
        CreateShowWeapon();
        WeaponShow(content);
        MessageManage.Initial().Send(MessageEnum.UIStageMoveToRight);
    }

    /// <summary>Rebuilds the three weapon lists from the revealed weapons.</summary>
    void CreateShowWeapon() => GarageWeaponList.Build(model, WeaponTemplate, contentFront, contentRoof, contentRear, showWeapons, StageLoadout.Instance);

    /// <summary>
    /// Resets all three tabs to their unselected look first, so the switch at the end only has to
    /// mark the chosen one.
    /// </summary>
    void ShowSwitch(Content tab)
    {
        if (tab == content) return;
        frontDown.SetActive(true);
        roofDown.SetActive(true);
        rearDown.SetActive(true);
        frontUp.SetActive(false);
        roofUp.SetActive(false);
        rearUp.SetActive(false);
        if (isWeapon) WeaponShow(tab);
        else StrengShow(tab);
        switch (tab)
        {
            case Content.Front: frontDown.SetActive(false); frontUp.SetActive(true); break;
            case Content.Roof: roofDown.SetActive(false); roofUp.SetActive(true); break;
            default: rearDown.SetActive(false); rearUp.SetActive(true); break;
        }
        content = tab;
    }

    /// <summary>The lists stand left to right as front, roof, rear: the shown one slides off to its side and the new one to the middle.</summary>
    void WeaponShow(Content tab)
    {
        // First use: the lists take their starting places without sliding, front at the centre and
        // the other two to its right, before any move is worked out.
        if (clone == null)
        {
            Place(contentFront, centrePos);
            Place(contentRoof, rightPos);
            Place(contentRear, rightPos);
            clone = contentFront;
            if (depot != null) depot.Content = clone;
        }
        var target = ListOf(tab);
        var shown = clone;
        var shownTab = shown == contentFront ? Content.Front : shown == contentRoof ? Content.Roof : Content.Rear;
        // The outgoing list leaves on the side where it stands relative to the new tab: going from
        // front to rear sends front left, and going back sends rear right.
        if (shown != target && shown != null) Slide(shown, shownTab < tab ? leftPos : rightPos);
        if (target != null) Slide(target, centrePos);
        // The list taking no part in the slide jumps to its side at once. From front to rear, roof
        // moves from right to left, so a later switch to roof brings it in from the correct side.
        foreach (Content other in Enum.GetValues<Content>())
            if (other != tab && other != shownTab) Place(ListOf(other), other < tab ? leftPos : rightPos);
        clone = target;
        if (depot != null && target != null) depot.Content = target;
    }

    static void Place(RectTransform? list, System.Numerics.Vector3 at)
    {
        if (list != null) list.Transform.LocalPosition = at;
    }

    static void Slide(RectTransform list, System.Numerics.Vector3 to) =>
        ButtonEvent.Initial().ClickPosMove(list.SceneObject, to, SlideSeconds, null);

    /// <summary>
    /// The weapon lists are only hidden here; their cards and clone stay as they are until
    /// WeaponRefit runs again.
    /// </summary>
    void WeaponStreng()
    {
        GAManager.Initial().GADesignEvent("equipment_upgrade");
        YMManager.Initial().YMDesignEvent("equipment_upgrade");
        isWeapon = false;
        btnStrengthen.SetActive(false);
        btnRefit.SetActive(true);
        contentFront.SetActive(false);
        contentRoof.SetActive(false);
        contentRear.SetActive(false);
        strengthenContent.SetActive(true);
        if (depot != null && strengthenContent != null) depot.Content = strengthenContent;
        // The tab's number is compared with weaponType, so the order of Content must agree with
        // the weapon type numbers.
        CreateStreng((int)content);
    }

    void StrengShow(Content tab) => CreateStreng((int)tab);

    /// <summary>One strengthening card per held weapon of the tab; both rear kinds are under the rear tab.</summary>
    void CreateStreng(int type)
    {
        foreach (var card in streng) Destroy(card);
        streng.Clear();
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIManager.PrefabFolder, StrengthenTemplate);
        if (template == null || strengthenContent == null) return;
        var held = PlayerDataManager.Initial().GetHoldWeapon();
        for (int k = 0; k < held.Count; k++)
        {
            var w = held[k];
            // On tab 2, type 2 passes as an ordinary rear weapon and type 3 as a special one; on
            // tabs 0 and 1, type 3 is skipped.
            bool special = type == 2 && w.weaponType == 3;
            if (w.weaponType != type && !special) continue;
            var copy = Objects.Instantiate(template, strengthenContent.Transform);
            // k is the weapon's place in the whole held list, not among the cards: with held types
            // 0, 2, 3, the rear tab's cards get 1 and 2.
            copy.GetComponent<StrengthenItem>()?.Init(w.weaponId, type == 2, k, special);
            streng.Add(copy);
        }
    }

    void ShowCarID() => CarPropertyShow(PlayerDataManager.Initial().GetSelectCar());

    void GetChangePropertyShow()
    {
        var card = carousel?.CurCenterItem?.GetComponent<CarItem>();
        if (card != null) CarPropertyShow(card.GetCarId());
    }

    /// <summary>The car's statistics scaled by the player's property levels; a level without a row leaves its label.</summary>
    void CarPropertyShow(int carId)
    {
        var car = model?.GetCarAll(carId);
        if (car == null || model == null) return;
        foreach (var p in PlayerDataManager.Initial().GetProperty())
        {
            int percent = model.GetProperty(p.propertyType, p.propertylevel);
            if (percent == -1) continue;
            switch (p.propertyType)
            {
                // Multiplying before dividing keeps the percentage: 250 at 120 percent gives 30000
                // / 100 = 300, while 120 / 100 taken first would be whole-number division and give
                // 1.
                case 1: GarageCards.Say(lifeValue, Formats.Int(car.life * percent / 100)); break;
                case 2: GarageCards.Say(defenseValue, Formats.Int(car.defense * percent / 100)); break;
                case 3: GarageCards.Say(weightValue, Formats.Int(car.weight * percent / 100)); break;
            }
        }
        // Speed is not scaled by a property level, so it is written even when no property has a
        // row.
        GarageCards.Say(speedValue, Formats.Int(car.speed));
    }
}
