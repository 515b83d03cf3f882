using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

public partial class GameConsole
{
    public int last_player_coins, show_player_coins, delta_player_coins;
    public bool start_show_player_coins;
    public Text? player_coins_text;
    public Text? xbt_count_text;
    public SceneObject? level_info_go;

    /// <summary>Starts the coin label counting towards the target in about 1.5 s, at least one coin per frame.</summary>
    public void StartShowPlayerCoins(int target)
    {
        show_player_coins = target;
        float smooth = EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? 1f / 60f;
        int frames = Math.Max(1, (int)(1.5f / smooth));
        delta_player_coins = Math.Max(1, (target - last_player_coins) / frames);
        start_show_player_coins = true;
    }

    /// <summary>One step of the coin counter; it only counts up, a lower target is shown at once.</summary>
    public void RunPlayerCoins()
    {
        if (!start_show_player_coins || last_player_coins == show_player_coins) return;
        last_player_coins += delta_player_coins;
        if (last_player_coins > show_player_coins) last_player_coins = show_player_coins;
        if (player_coins_text != null) LocalizationUtility.SetFormatNumber(player_coins_text, last_player_coins);
    }

    /// <summary>Stops the counter on the player's coins; during a level these include the level's coins not yet credited.</summary>
    public void MoveEndPlayerCoinsText()
    {
        int coins = dataMgr != null ? GetSpendableCoins() : last_player_coins;
        last_player_coins = show_player_coins = coins;
        start_show_player_coins = false;
        if (player_coins_text != null) LocalizationUtility.SetFormatNumber(player_coins_text, coins);
    }

    /// <summary>The bet label: hidden below a bet of 2, else "x{0}" under the combo's star, which rises clear of it.</summary>
    public void SetXbtNum(int bet)
    {
        if (xbt_count_text == null) return;
        xbt_count_text.SceneObject.SetActive(bet >= 2);
        if (bet >= 2) xbt_count_text.Content = string.Format("x{0}", bet);
        var raised = new Vector2(0, bet >= 2 ? ComboStarRaise : 0);
        if (main_combo_img?.RectTransform is { } star) star.AnchoredPosition = raised;
        if (combo_star_go?.Transform is RectTransform glow) glow.AnchoredPosition = raised;
    }

    /// <summary>How far the combo's star rises over the bet label.</summary>
    public const float ComboStarRaise = 9f;

    public void EnableInfo(bool on) => level_info_go?.SetActive(on);

    public bool IsInfoEnable() => level_info_go is { ActiveSelf: true };

    public void SetLevelNum() { }
    public void SetCardNum() { }
    public void SetLabelFieldCardInfo() { }
}
