namespace MotorBrawl.Framework;

/// <summary>The gift-pack table taken at start-up.</summary>
public sealed class ResolveManager : Singleton<ResolveManager>
{
    List<Gift> gift = new();

    public void Init() => gift = ConfigManager.Initial().ConfigGift.gift;

    public int GetGiftCount() => gift.Count;

    /// <summary>Null past the gift count; otherwise the first gift with that id, or an empty gift when none has it.</summary>
    public Gift? GetGift(int id) => id > GetGiftCount() ? null : gift.Find(g => g.id == id) ?? new Gift();
}
