using MotorBrawl.Screens;

namespace MotorBrawl.Framework;

// Properties, tutorial progress, switches and the small records of the player.
public sealed partial class PlayerDataManager
{
    public List<PlayerProperty> GetProperty() => data.property;

    /// <summary>Adds <paramref name="level"/> to the first entry of that property type.</summary>
    public void SetProperty(int propertyType, int level)
    {
        var entry = data.property.Find(p => p.propertyType == propertyType);
        if (entry != null) entry.propertylevel = Saturating.Plus(entry.propertylevel, level);
    }

    /// <summary>The last guide part of that stage, or a new unlisted one.</summary>
    public PlayerGuide GetGuideStage(int stage) => data.playerGuide.FindLast(g => g.guiStage == stage) ?? new PlayerGuide();

    public void SetGuideStage(int stage)
    {
        foreach (var guide in data.playerGuide)
            if (guide.guiStage == stage) guide.hasDown = true;
    }

    public int GetGuideIndex() => data.guideIndex.guiIndex;

    public void NextGuiIndex() => data.guideIndex.guiIndex++;

    public GameAudio GetGameAudio() => data.audio ??= NewAudio();

    public void SetGameAudio(bool temp, AudioType audio)
    {
        if (audio == AudioType.Music) GetGameAudio().isMusic = temp;
        else if (audio == AudioType.Sound) GetGameAudio().isSound = temp;
    }

    public bool GetIsShake() => data.isShake;

    public void SetIsShake(bool isShake) => data.isShake = isShake;

    public bool GetAdv() => data.isAdv;

    public void BuyAdv() => data.isAdv = true;

    public string? GetName() => data.name;

    public void SetName(string name) => data.name = name;

    /// <summary>A saved name as a typed one is stored: masked and cleaned. One that needs it was not written by the game.</summary>
    static string? CleanName(string? name, LoadMends m)
    {
        var clean = NameMasking.Typed(name, Config.ConfigSensitive);
        if (clean != name) m.Note("name set right");
        return clean;
    }

    public bool GetAgain() => data.isAgain;

    public void Again(bool isbool) => data.isAgain = isbool;

    public bool GetRestart() => data.isRestart;

    public void Restart(bool isRestart) => data.isRestart = isRestart;

    public RollingData GetRollTimes() => data.rollingData;

    public void ChangeCoinRollTimes() => data.rollingData.rollCoins++;

    public void ChangeMatRollTime() => data.rollingData.rollMat++;

    public ShoppingData GetShoppingData() => data.shoppingData;

    public void SetShoppingData(ShoppingData newData) => data.shoppingData = newData ?? new ShoppingData();

    public bool GetModifiedLine() => modifiedData.modifiedLine;

    /// <summary>Switches to the alternative configuration line, once; the tables are read again at once.</summary>
    public void SetModifiedLine()
    {
        if (modifiedData.modifiedLine) return;
        modifiedData.modifiedLine = true;
        Config.Init();
    }
}
