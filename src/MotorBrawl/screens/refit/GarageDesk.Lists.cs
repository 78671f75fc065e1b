using System.Numerics;
using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Platform;

namespace MotorBrawl.Screens;

// The car cards, the weapon lists of equip mode, the strengthening list and the tabs.
public sealed partial class GarageDesk
{
    /// <summary>
    /// One card per revealed car, in the reveal list's order, each from its own template;
    /// <paramref name="refuse"/> names why a car is left out, and <paramref name="attach"/> gives a made card its car and place.
    /// </summary>
    public void MakeCarCards(string garage, Func<int, string?> refuse, Action<SceneObject, int, int> attach)
    {
        if (carousel == null) return;
        int i = 0;
        foreach (var entry in PlayerDataManager.Initial().GetShow().carShow)
        {
            if (!entry.reveal) continue;
            var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIRefitView.CarFolder, UIRefitView.CarTemplate + Formats.Int(entry.id));
            var why = template == null ? $"no car card {UIRefitView.CarFolder}/{UIRefitView.CarTemplate}{entry.id}" : refuse(entry.id);
            if (template == null || why != null)
            {
                Log.Error($"{why}; the car is left out of the {garage}");
                continue;
            }
            var copy = Objects.Instantiate(template, carousel.Transform);
            if (copy.GetComponent<CarouselCard>() is { } card) carousel.cards.Add(card);
            attach(copy, entry.id, i);
            i++;
        }
        // So the row follows the pointer whatever the number of cars.
        if (i > 0) carousel.factor = 1f / (carousel.cellWidth * i);
        arrowLeft?.Transform.Parent?.SetAsLastSibling();
    }

    RectTransform? ListOf(Content tab) => tab switch
    {
        Content.Front => contentFront,
        Content.Roof => contentRoof,
        _ => contentRear,
    };

    /// <summary>Equip mode: the three lists made anew, the current tab's in the middle; the stage bar moves aside.</summary>
    public void WeaponRefit()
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
    public void CreateShowWeapon()
    {
        kind.ListsReset?.Invoke();
        GarageWeaponList.Build(model, kind.WeaponTemplate, contentFront, contentRoof, contentRear, showWeapons, kind.Loadout);
    }

    public void ShowSwitch(Content tab)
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
        if (shown != target && shown != null) Slide(shown, shownTab < tab ? leftPos : rightPos);
        if (target != null) Slide(target, centrePos);
        foreach (Content other in Enum.GetValues<Content>())
            if (other != tab && other != shownTab) Place(ListOf(other), other < tab ? leftPos : rightPos);
        clone = target;
        if (depot != null && target != null) depot.Content = target;
    }

    static void Place(RectTransform? list, Vector3 at)
    {
        if (list != null) list.Transform.LocalPosition = at;
    }

    static void Slide(RectTransform list, Vector3 to) =>
        ButtonEvent.Initial().ClickPosMove(list.SceneObject, to, SlideSeconds, null);

    /// <summary>Strengthen mode: one list of the held weapons of the current tab.</summary>
    public void WeaponStreng()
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
        CreateStreng((int)content);
    }

    void StrengShow(Content tab) => CreateStreng((int)tab);

    /// <summary>One strengthening card per held weapon of the tab; both rear kinds are under the rear tab.</summary>
    void CreateStreng(int type)
    {
        foreach (var card in streng) Objects.Destroy(card);
        streng.Clear();
        var template = ResourcesManager.Initial().LoadRes<SceneObject>(UIManager.PrefabFolder, StrengthenTemplate);
        if (template == null || strengthenContent == null) return;
        var held = PlayerDataManager.Initial().GetHoldWeapon();
        for (int k = 0; k < held.Count; k++)
        {
            var w = held[k];
            bool special = type == MountType.Rear && w.weaponType == MountType.RearSpecial;
            if (w.weaponType != type && !special) continue;
            var copy = Objects.Instantiate(template, strengthenContent.Transform);
            copy.GetComponent<StrengthenItem>()?.Init(w.weaponId, type == MountType.Rear, k, special);
            streng.Add(copy);
        }
    }
}
