using MotorBrawl.ContentGen.Tables;
using Xunit;
using static MotorBrawl.Tests.ShippedContent;

namespace MotorBrawl.Tests;

/// <summary>What the tutorial guide needs of the shipped content.</summary>
public sealed class GuideContentTests
{
    /// <summary>
    /// The second run teaches strengthening the free front weapon after gate 5: its next level must
    /// be a video, or cost no more material than gates 1 to 5 pay, else the tap opens the shop.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void TheStrengtheningTheGuideTeachesIsAffordableAtGateFive(string line)
    {
        var t = Tables(line);
        var free = t.Weapon.buyWeapon.First(w => w.purchase == 0);
        Assert.Equal(0, t.WeaponShow(free._id)!.weaponType);
        var step = t.Upgrade.weaponUpgrade.Single(u => u.weaponID == free._id && u.level == 1);
        int material = t.Check.checkPoin.Where(g => g.id <= 5 && g.awardid == 1).Sum(g => g.award);
        Assert.True(step.upgradeType == 1 || step.expenditure <= material,
            $"strengthening {free._id} to level 1 costs {step.expenditure} material; gates 1 to 5 pay {material}");
    }

    /// <summary>The first run's roof weapon is the first roof entry and unlocks by gate 3, where the guide shows it.</summary>
    [Theory]
    [MemberData(nameof(Lines), MemberType = typeof(ShippedContent))]
    public void TheRoofWeaponTheGuideEquipsIsTheFirstRoofCardAtGateThree(string line)
    {
        var t = Tables(line);
        var roof = t.Show.weaponShow.First(s => s.weaponType == 1);
        Assert.True(t.BuyWeapon(roof.id) is { purchase: 3, price: <= 3 }, $"roof weapon {roof.id} is not unlocked by gate 3");
    }
}
