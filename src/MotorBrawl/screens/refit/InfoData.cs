using System.Numerics;

namespace MotorBrawl.Screens;

/// <summary>The last request for the garage's info popup.</summary>
public sealed class InfoData
{
    /// <summary>A car id or a weapon id.</summary>
    public int infoID;

    /// <summary>World position of the info button that was tapped.</summary>
    public Vector3 pos;

    /// <summary>1 weapon, 2 car.</summary>
    public byte carOrWeapon;
}
