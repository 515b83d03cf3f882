using System;
using System.Collections.Generic;
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Kit.Utilites;

/// <summary>
/// The fortune teller's salon: the decor of the current salon level, the client at the table, a dark
/// overlay and the screen blur. The salon windows drive it through its public operations.
/// </summary>
public partial class SalonLocation : BaseLocation
{
    public Transform? back_main_tr;
    public Transform? pers_tr;

    public override void SetSettings()
    {
        PrepareConsole<MainPanel>(true);
        FeatureConsoles.PrepareHidden(wndMgr, GameProcessing.GameConsoleClass);
    }

    public void ScaleOutOnStart() { }

    public void ScaleShowPersOnStart(float tm_wait) { }
}
