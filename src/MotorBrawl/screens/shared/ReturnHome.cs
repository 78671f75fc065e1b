using MotorBrawl.Framework;

namespace MotorBrawl.Screens;

/// <summary>The way back from a result screen: the battle and result panels are frozen, the home screen opens, and the next battle is built behind it.</summary>
public static class ReturnHome
{
    /// <summary>Freezes the battle screen and <paramref name="result"/>, then opens the home screen.</summary>
    public static void Leave(UIPanel result)
    {
        var ui = UIManager.Initial();
        ui.UIFreezePanel(UIPanel.UICombat);
        ui.UIFreezePanel(result);
        ui.UIOpenPanel(UIPanel.UIHome);
    }

    /// <summary>Has the next battle built and the camera brought back: <c>CreatePlayer</c>, <c>CreateSceneInfo</c>, <c>Camera</c>.</summary>
    public static void Rebuild()
    {
        var bus = MessageManage.Initial();
        bus.Send(MessageEnum.CreatePlayer);
        bus.Send(MessageEnum.CreateSceneInfo);
        bus.Send(MessageEnum.Camera);
    }
}
