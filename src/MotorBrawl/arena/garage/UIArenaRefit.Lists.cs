using MotorBrawl.Engine;

namespace MotorBrawl;

// The weapon lists of the arena garage: the garage's own cards, equipping the slot being edited.
public sealed partial class UIArenaRefit
{
    readonly List<SceneObject> showWeapons = new();
    Button? frontDown, roofDown, rearDown;
    Image? frontUp, roofUp, rearUp;
    RectTransform? contentFront, contentRoof, contentRear, strengthenContent, equip;
    ScrollView? depot;
    Content content = Content.Rear;

    public Content CurrentTab => content;

    void LookUpLists()
    {
        frontDown = this.Find(UIRefitView.FrontDown);
        roofDown = this.Find(UIRefitView.RoofDown);
        rearDown = this.Find(UIRefitView.RearDown);
        frontUp = this.Find(UIRefitView.FrontUp);
        roofUp = this.Find(UIRefitView.RoofUp);
        rearUp = this.Find(UIRefitView.RearUp);
        depot = this.Find(UIRefitView.WeaponDepot);
        contentFront = this.Find(UIRefitView.WeaponContentFront);
        contentRoof = this.Find(UIRefitView.WeaponContentRoof);
        contentRear = this.Find(UIRefitView.WeaponContentRear);
        strengthenContent = this.Find(UIRefitView.StrengthenContent);
        equip = this.Find(EquipGroup);
        strengthenContent.SetActive(false);
        // Strengthening is done in the single garage; here only equipping.
        equip.SetActive(false);
    }

    void ListenLists()
    {
        UIRefitView.PaintTabs(frontDown, roofDown, rearDown, frontUp, roofUp, rearUp);
        frontDown?.OnClick.AddListener(() => ShowSwitch(Content.Front));
        roofDown?.OnClick.AddListener(() => ShowSwitch(Content.Roof));
        rearDown?.OnClick.AddListener(() => ShowSwitch(Content.Rear));
    }

    /// <summary>Equip mode with new lists: the slots' registered weapon cards are those of the new lists.</summary>
    void WeaponRefit()
    {
        ArenaItemManager.Initial().ClearCarList();
        GarageWeaponList.Build(ModelManager.Initial().GetT<UIRefitModel>(), ArenaWeaponItemTemplate.Name, contentFront, contentRoof, contentRear,
            showWeapons, ArenaSlotLoadout.Instance);
        MessageManage.Initial().Send(MessageEnum.UIStageMoveToRight);
    }

    /// <summary>One list at a time under its lit tab.</summary>
    public void ShowSwitch(Content tab)
    {
        content = tab;
        (Content Tab, Button? Down, Image? Up, RectTransform? List)[] tabs =
            [(Content.Front, frontDown, frontUp, contentFront), (Content.Roof, roofDown, roofUp, contentRoof), (Content.Rear, rearDown, rearUp, contentRear)];
        foreach (var (t, down, up, list) in tabs)
        {
            down.SetActive(t != tab);
            up.SetActive(t == tab);
            list.SetActive(t == tab);
            if (t == tab && list != null && depot != null) depot.Content = list;
        }
    }
}
