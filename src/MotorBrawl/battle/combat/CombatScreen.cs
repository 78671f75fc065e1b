using MotorBrawl.Engine;
using MotorBrawl.Framework;
using MotorBrawl.Screens;

namespace MotorBrawl.Battle;

/// <summary>
/// What both battle screens share: the two sides' bars, numbers and buff bars, and every hit, heal
/// and modifier call the hubs forward, done by the one battle arithmetic. The stage screen adds the
/// activity's pickups; the arena screen keeps its sides on the hub.
/// </summary>
public abstract class CombatScreen : UIBase
{
    public const string BarItemName = "BarItem";

    // The children of the bars, the clock and the buff bars that every battle screen looks up.
    public static readonly ViewChild<Slider> PlayerHP = new("PlayerHP/HPBaseplate/HP");
    public static readonly ViewChild<Image> PlayerTweenFill = new("PlayerHP/HPBaseplate/HP/Fill Area/TweenFill");
    public static readonly ViewChild<Label> PlayerHPShow = new("PlayerHP/HPBaseplate/HPShow");
    public static readonly ViewChild<Label> PlayerNameShow = new("PlayerHP/HPBaseplate/NameShow");
    public static readonly ViewChild<Slider> EnemyHP = new("EnemyHP/HPBaseplate/HP");
    public static readonly ViewChild<Image> EnemyTweenFill = new("EnemyHP/HPBaseplate/HP/Fill Area/TweenFill");
    public static readonly ViewChild<Label> EnemyHPShow = new("EnemyHP/HPBaseplate/HPShow");
    public static readonly ViewChild<Label> EnemyNameShow = new("EnemyHP/HPBaseplate/NameShow");
    public static readonly ViewChild<Label> CountDown = new("CountDown");
    public static readonly ViewChild<HorizontalLayout> PlayerBar = new("StatusBar/PlayerBar");
    public static readonly ViewChild<HorizontalLayout> EnemyBar = new("StatusBar/EnemyBar");

    public Slider? playerHP;
    public Image? playerTweenFill;
    public Label? playerHPShow;
    public Slider? enemyHP;
    public Image? enemyTweenFill;
    public Label? enemyHPShow;
    public Label? playerNameShow;
    public Label? enemyNameShow;
    public Label? countDown;
    public Transform? playerBar;
    public Transform? enemyBar;
    IconShelf? icons;

    /// <summary>The side's trailing fill is still falling toward its bar.</summary>
    public bool isPlayer;
    public bool isEnemy;

    public abstract CombatSide playerSide { get; }
    public abstract CombatSide enemySide { get; }

    public float hpPlayer { get => playerSide.hp; set => playerSide.hp = value; }
    public float hpEnemy { get => enemySide.hp; set => enemySide.hp = value; }
    public float playerInitHP => playerSide.initHP;
    public float enemyInitHP => enemySide.initHP;
    public float defensePlayer => playerSide.defense;
    public float defenseEnemy => enemySide.defense;
    public float playerAttackUp => playerSide.attackUp;
    public float enemyAttackUp => enemySide.attackUp;
    public float playerDefenseUp => playerSide.defenseUp;
    public float enemyDefenseUp => enemySide.defenseUp;
    public float playerDR => playerSide.dr;
    public float enemyDR => enemySide.dr;
    public float playerMeleeThrons => playerSide.meleeThrons;
    public float enemyMeleeThrons => enemySide.meleeThrons;
    public float playerRemoteThrons => playerSide.remoteThrons;
    public float enemyRemoteThrons => enemySide.remoteThrons;
    public float playerSevereWound => playerSide.severeWound;
    public float enemySevereWound => enemySide.severeWound;

    public void PlayerHpValue(int harm, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Landed(true, BattleArithmetic.Ordinary(playerSide, enemySide, harm, theInjury, isBloodsucking, bloodsuckingValue));

    public void EnemyHpValue(int harm, TheInjuryType theInjury, bool isBloodsucking, float bloodsuckingValue) =>
        Landed(false, BattleArithmetic.Ordinary(enemySide, playerSide, harm, theInjury, isBloodsucking, bloodsuckingValue));

    public void PlayerBreakDef(int harm, int piercing, TheInjuryType theInjury) =>
        Landed(true, BattleArithmetic.BreakDef(playerSide, enemySide, harm, piercing, theInjury));

    public void EnemyBreakDef(int harm, int piercing, TheInjuryType theInjury) =>
        Landed(false, BattleArithmetic.BreakDef(enemySide, playerSide, harm, piercing, theInjury));

    public void PlayerTrueDamage(int attack, TheInjuryType theInjury) =>
        Landed(true, BattleArithmetic.TrueHit(playerSide, enemySide, attack, theInjury));

    public void EnemyTrueDamage(int attack, TheInjuryType theInjury) =>
        Landed(false, BattleArithmetic.TrueHit(enemySide, playerSide, attack, theInjury));

    /// <summary>Damage over time on the player's side: no defence, no thorns.</summary>
    public void PlayerHarmHpValue(int attack) => Landed(true, BattleArithmetic.OverTime(playerSide, attack));

    /// <summary>Damage over time on the opponent's side ("Enemey": enemy): no defence, no thorns.</summary>
    public void EnemeyHarmHpValue(int attack) => Landed(false, BattleArithmetic.OverTime(enemySide, attack));

    /// <summary>A heal of <paramref name="value"/> percent of the side's maximum; only the opponent's bar trails it.</summary>
    public void AddHP(bool isPlayer, float value)
    {
        if (!BattleArithmetic.AddHP(Side(isPlayer), value)) return;
        ShowNumbers(isPlayer);
        if (!isPlayer) isEnemy = true;
    }

    public BuffItem? AttackUp(bool isPlayer, float value) { Side(isPlayer).attackUp += value; return BuffIcon(isPlayer); }
    public BuffItem? DefenseUp(bool isPlayer, float value) { Side(isPlayer).defenseUp += value; return BuffIcon(isPlayer); }
    public BuffItem? SevereWound(bool isPlayer, float value) { Side(isPlayer).severeWound += value; return BuffIcon(isPlayer); }
    /// <summary>Sets the side's thorns ("Throns") against contact hits, with its icon.</summary>
    public BuffItem? MeleeThrons(bool isPlayer, float value) { Side(isPlayer).meleeThrons = value; return BuffIcon(isPlayer); }
    /// <summary>Sets the side's thorns ("Throns") against shots, with its icon.</summary>
    public BuffItem? RemoteThrons(bool isPlayer, float value) { Side(isPlayer).remoteThrons = value; return BuffIcon(isPlayer); }
    public void DamageReduction(bool isPlayer, float value) => Side(isPlayer).dr = value;
    /// <summary>Takes back a timed attack change that has run out ("CasttoTime").</summary>
    public void AttackUpCasttoTime(bool isPlayer, float value) => Side(isPlayer).attackUp -= value;
    /// <summary>Takes back a timed defence change that has run out ("CasttoTime").</summary>
    public void DefenseUpCasttoTime(bool isPlayer, float value) => Side(isPlayer).defenseUp -= value;
    public void CancelSevereWound(bool isPlayer, float value) => Side(isPlayer).severeWound -= value;

    public CombatSide Side(bool isPlayer) => isPlayer ? playerSide : enemySide;

    /// <summary>The bar, trailing fill and number of one side.</summary>
    public SideBar Bars(bool isPlayer) => isPlayer
        ? new SideBar(playerHP, playerTweenFill, playerHPShow)
        : new SideBar(enemyHP, enemyTweenFill, enemyHPShow);

    /// <summary>Finds the bars, numbers, names, clock and buff bars in the copy.</summary>
    protected void FindHud()
    {
        playerHP = this.Find(PlayerHP);
        playerTweenFill = this.Find(PlayerTweenFill);
        playerHPShow = this.Find(PlayerHPShow);
        playerNameShow = this.Find(PlayerNameShow);
        enemyHP = this.Find(EnemyHP);
        enemyTweenFill = this.Find(EnemyTweenFill);
        enemyHPShow = this.Find(EnemyHPShow);
        enemyNameShow = this.Find(EnemyNameShow);
        countDown = this.Find(CountDown);
        playerBar = this.Find(PlayerBar)?.Transform;
        enemyBar = this.Find(EnemyBar)?.Transform;
    }

    /// <summary>What a hit does beyond the bars; the stage's activity throws pickups for it.</summary>
    protected virtual void OnLanded(bool onPlayer, HitOutcome hit) { }

    /// <summary>Both trailing fills fall a step toward their bars.</summary>
    protected void TrailStep()
    {
        if (isPlayer) isPlayer = Bars(true).Trail();
        if (isEnemy) isEnemy = Bars(false).Trail();
    }

    /// <summary>Slider and label at the side's hit points.</summary>
    protected void ShowNumbers(bool player) => Bars(player).ShowNumbers(Side(player));

    /// <summary>Slider, trailing fill and label at the side's hit points, with no trailing to do.</summary>
    protected void FullBar(bool player)
    {
        Bars(player).ShowFull(Side(player));
        if (player) isPlayer = false;
        else isEnemy = false;
    }

    /// <summary>Left for home: the icons given in the fight's slow ending go with it.</summary>
    public override void Freeze()
    {
        EndLeftIcons();
        base.Freeze();
    }

    /// <summary>
    /// Icons given in a fight's slow ending came after its end was heard: they end now, undoing what
    /// they gave, before a new fight clears the modifiers, so none shows or runs out in the next.
    /// </summary>
    protected void EndLeftIcons()
    {
        foreach (var bar in new[] { playerBar, enemyBar })
        {
            if (bar == null) continue;
            for (int i = bar.ChildCount - 1; i >= 0; i--)
            {
                var icon = bar.GetChild(i).SceneObject;
                icon.GetComponent<BuffItem>()?.EndGame();
                icon.GetComponent<HarmBuffItem>()?.EndGame();
            }
        }
    }

    /// <summary>A copy of the icon template in the side's buff bar, or null.</summary>
    /// <remarks>Not while the screen is put away: a car left on the road at home still gives buffs, and the next
    /// fight clears the modifiers they change.</remarks>
    protected SceneObject? NewIcon(bool isPlayer) =>
        SceneObject.ActiveInHierarchy ? SideBar.NewIcon(isPlayer ? playerBar : enemyBar) : null;

    /// <summary>A buff's icon in the side's buff bar, one kept from an ended buff if there is one; null as for <see cref="NewIcon"/>.</summary>
    BuffItem? BuffIcon(bool isPlayer) =>
        SceneObject.ActiveInHierarchy ? Icons.Take(isPlayer ? playerBar : enemyBar) : null;

    internal IconShelf Icons => icons ??= new IconShelf(Transform);

    /// <summary>At the fight's start: the buff icons and their pictures made ready, so a buff landing mid-fight builds and loads nothing.</summary>
    protected void ReadyIcons()
    {
        Icons.Ready();
        playerBar?.EnsureChildRoom(IconShelf.IconRoom);
        enemyBar?.EnsureChildRoom(IconShelf.IconRoom);
    }

    void Landed(bool onPlayer, HitOutcome hit)
    {
        OnLanded(onPlayer, hit);
        Refresh(onPlayer);
        if (hit.AttackerChanged) Refresh(!onPlayer);
    }

    void Refresh(bool player)
    {
        ShowNumbers(player);
        if (player) isPlayer = true;
        else isEnemy = true;
    }
}
