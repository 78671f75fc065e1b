namespace MotorBrawl.Framework;

// The payload mailboxes: a sender fills one just before it sends the matching message, and the
// receiver reads it while the message is delivered. Nothing clears them.
public sealed partial class PlayerDataManager
{
    NormalText? conText;
    CoinMat? coinMatData;
    DobbleReward? dobbleRewardData;
    Fragment? fragmentData;
    WeaponCarBuff? weaponCarBuffData;

    public void MessageSendText(string content) => conText = new NormalText { context = content };

    public NormalText? MessageGetText() => conText;

    public void MessageSendDataGoldMat(int value, byte imageType) => coinMatData = new CoinMat { value = value, imageType = imageType };

    public CoinMat? MessageGetDataGoldMat() => coinMatData;

    public void MessageSendDobbleRewardData(int coinValue, int matValue) =>
        dobbleRewardData = new DobbleReward { coinValue = coinValue, matValue = matValue };

    public DobbleReward? MessageGetDobbleRewardData() => dobbleRewardData;

    /// <summary>Despite its name, fills the fragment mailbox for <see cref="MessageEnum.FragmentWeaponTipMessage"/>.</summary>
    public void MessageGetFragmentWeaponData(int id, int awardType) =>
        fragmentData = new Fragment { iconName = id.ToString(System.Globalization.CultureInfo.InvariantCulture), awardId = id, awardType = awardType };

    public void MessageSendFragMentData(string iconName) => fragmentData = new Fragment { iconName = iconName };

    public Fragment? MessageGetFragmentData() => fragmentData;

    public void MessageSendDataWeaponCarBuff(string discri, string imageNum, int value) =>
        weaponCarBuffData = new WeaponCarBuff { discri = discri, imageName = imageNum, value = value };

    public WeaponCarBuff? MessageGetDataWeaponCarBuff() => weaponCarBuffData;
}
