using System.Globalization;
using MotorBrawl.Engine;
using MotorBrawl.Battle;
using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The world boss's health as a share of its full life, as the windows show it: "37.50%" and a bar.</summary>
public static class HealthShare
{
    /// <summary>The remainder over the full life, kept within 0..1; 0 when the life is not above 0.</summary>
    public static float Of(float remaining, float life)
    {
        if (!(life > 0f)) return 0f;
        return Math.Clamp(remaining / life, 0f, 1f);
    }

    public static string Text(float share) => (share * 100f).ToString("0.00", CultureInfo.InvariantCulture) + "%";

    /// <summary>The boss's share now (full until a fight leaves a remainder); null when its row is absent.</summary>
    public static float? WorldBoss()
    {
        var boss = ItemManager.Initial().GetWorldBoss(GameIds.WorldBoss);
        if (boss == null)
        {
            Log.Error($"no world boss {GameIds.WorldBoss}; its health is not shown");
            return null;
        }
        return Of(WorldBossLife.Current(boss), boss.life);
    }

    /// <summary>Writes the share into a label and a bar.</summary>
    public static void Write(Label? text, Image? bar)
    {
        if (WorldBoss() is not { } share) return;
        if (text != null) text.Text = Text(share);
        if (bar != null) bar.FillAmount = share;
    }
}
