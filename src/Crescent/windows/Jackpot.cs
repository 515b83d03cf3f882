/*
 * Shows a jackpot's coin amount and times its own closing. SetUserCoins has to come before Init,
 * which writes the label once, starts the combo coins at the label's place if a game is running,
 * and queues the shrink and the close.
 */
using System.Numerics;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>The coins of a jackpot combo, flying to the level panel; it closes itself after two seconds.</summary>
public class Jackpot : BaseWindow
{
    /// <summary>
    /// The shrink lasts 0.2 s, so 1.8 + 0.2 ends exactly at CloseAt; change the two together.
    /// </summary>
    public const float ShrinkAt = 1.8f;
    public const float CloseAt = 2f;
    public int user_coins;
    public bool ready_to_close;

    public void SetUserCoins(int coins) => user_coins = coins;

    public override void Init(bool firstTime)
    {
        if (!firstTime) return;
        var textObj = GetWidget("Center/Coin/Text");
        var text = textObj?.GetComponent<Text>();
        if (text != null) text.Content = string.Format("{0}", user_coins);
        var match = WorldModelLocator.GetModelInstance<MatchMgr>();
        if (textObj != null && wndMgr != null && match != null && match.IsGame())
        {
            var at = wndMgr.WorldToUISpace(textObj.Transform.Position);
            match.GetGameStart().fieldinfo?.CreateComboCoinsWnd(at.X, at.Y, 0.7f);
        }
        if (tweenMgr == null) return;
        if (bodytr != null)
            tweenMgr.Scale(bodytr, Vector3.One, new Vector3(0f, 0f, 1f), 0.2f, true).SetDelay(ShrinkAt);
        tweenMgr.Wait(CloseAt, SceneObject, () =>
        {
            // BeforeCloseCheck returns this flag, so it is raised before the close is requested.
            ready_to_close = true;
            CloseWindow();
        });
    }

    public override bool BeforeCloseCheck() => ready_to_close;
}
