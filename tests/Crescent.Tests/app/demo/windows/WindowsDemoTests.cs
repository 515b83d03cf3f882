/*
 * Plays the windows demo without any input and looks at it after 45, 155, 255, 325 and 395 frames
 * in all. The frame counts are tied to the demo's own timing, so a change to its delays or fades
 * can move a step past its check.
 */
using Crescent.Engine.Ui;
using Kit.Utilites;

[Collection(GlobalStateCollection.Name)] // shares WorldModelLocator and Singleton<T> (the world), GlobalUtilites.Now, CDebug's log level
public sealed class WindowsDemoTests : RootFixture
{
    [Fact]
    public void The_demo_plays_console_window_dialog_and_closes_them_by_itself()
    {
        var driver = WindowsDemo.Build(Context);
        Context.RunFrames(45);
        var mgr = WorldModelLocator.GetModelInstance<WindowMgr>()!;
        var console = mgr.GetWindowObj<DemoConsole>();
        Assert.NotNull(console);
        Assert.Equal(WndActType.show, mgr.GetWndComponent(console.wndId)!.Value.acttype);
        Assert.True(console.SceneObject.ActiveInHierarchy);
        Assert.NotNull(console.SceneObject.GetComponentInParent<Canvas>());
        Assert.Equal(InteractiveState.start, console.interactiveState);

        Context.RunFrames(110);
        Assert.True(mgr.IsWndActive<DemoWindow>());
        // The console stays, but stops being interactive once the window is up.
        Assert.Equal(InteractiveState.end, console.interactiveState);
        Context.RunFrames(100);
        Assert.True(mgr.IsWndActive<DemoDialog>());
        Assert.True(mgr.IsWndActive<DemoWindow>());
        Context.RunFrames(70);
        Assert.False(mgr.IsWndActive<DemoDialog>());
        Context.RunFrames(70);
        Assert.False(mgr.IsWndExists<DemoWindow>());
        Assert.Equal(12750, WorldModelLocator.GetModelInstance<DataMgr>()!.GetPlayerItemCount(PlayerItemType.coins));
        var coins = console.GetWidget("Top/Coins/Count")!.GetComponent<Text>()!;
        // Stored amount and label must agree; the label groups thousands with a narrow no-break
        // space, not a plain one.
        Assert.Equal("12\u202F750", coins.Content);
        Assert.True(driver.Autoplay);
    }
}
