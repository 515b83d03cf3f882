/*
 * Drives the star animation and the reward of the rating window. OnOpen finds the parts and starts
 * a first wave, and OnUpdate advances each star through a wait and then a pulse, starting a new
 * wave when all have finished. OnStarClick stores the choice, swaps the buttons and starts one
 * closing wave, during which the stars light up. OnRateClick pays only after a choice, and only
 * once per window.
 */
using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The rating window: five stars pulse in waves until one is chosen; the rate button then pays the rating
/// reward in coins and closes. No store page is opened. Nothing in the game opens it.
/// </summary>
public class RateUs : BaseRateWindow
{
    public const int StarCount = 5;
    public const float FirstWait = 0.25f;
    public const float NextWait = 0.1f;
    public const float StarStep = 0.15f;
    public const float StarMove = 0.45f;
    public const float StarGrow = 0.3f;

    /// <summary>
    /// One star's grey and lit transforms, with two timers: the cur fields count up to tmwait, then
    /// to tmmove.
    /// </summary>
    public sealed class StarInfo
    {
        public Transform? tr_disable, tr_enable;
        public float tmmove, curtmmove, tmwait, curtmwait;
    }

    public StarInfo[] star_arr = [];
    public SceneObject? fake_btn_go, real_btn_go;
    public bool star_moved;
    /// <summary>
    /// Counts from 0; -1 means no choice yet, which also keeps every star unlit in OnUpdate.
    /// </summary>
    public int selected_inex = -1;
    // the wave after a choice is the last one
    private bool last_wave;
    private bool rated;

    protected override void RegisterHandlers()
    {
        base.RegisterHandlers();
        AddHandler(nameof(OnRateClick), OnRateClick);
    }

    protected override void OnOpen()
    {
        fake_btn_go = GetWidget("ButtonRateFake");
        real_btn_go = GetWidget("ButtonRate");
        fake_btn_go?.SetActive(true);
        real_btn_go?.SetActive(false);
        InitStars();
        if (GetWidget("Reward/Coins/Text")?.GetComponent<Text>() is { } reward) reward.Content = string.Format("{0}", RewardCoins);
        StartWave(FirstWait);
    }

    public int RewardCoins => dataMgr?.GetConstVal(ConstType.ruRewardCoins) ?? 0;

    private void InitStars()
    {
        star_arr = new StarInfo[StarCount];
        for (int i = 0; i < StarCount; i++) star_arr[i] = new StarInfo();
        var found = GridStars(StarCount);
        // A star not found keeps null transforms, which is why OnUpdate checks them before use.
        for (int i = 0; i < found.Length; i++) (star_arr[i].tr_disable, star_arr[i].tr_enable) = found[i];
    }

    private void StartWave(float first)
    {
        for (int i = 0; i < star_arr.Length; i++)
        {
            var s = star_arr[i];
            // The first wave waits 0.25, 0.40, 0.55, 0.70 and 0.85 s, so the last star's pulse
            // ends at about 1.30 s.
            s.tmwait = first + StarStep * i;
            s.curtmwait = 0f;
            s.tmmove = StarMove;
            s.curtmmove = 0f;
        }
        star_moved = true;
    }

    /// <summary>The pulse of a star <paramref name="t"/> seconds into its wave.</summary>
    public static float WaveScale(float t) => 1f + StarGrow * Math.Clamp(MathF.Sin(MathF.PI * t / StarMove), 0f, 1f);

    public override void OnUpdate()
    {
        if (!star_moved) return;
        float dt = FrameDelta;
        bool running = false;
        for (int i = 0; i < star_arr.Length; i++)
        {
            var s = star_arr[i];
            if (s.curtmwait < s.tmwait)
            {
                s.curtmwait += dt;
                // A waiting star keeps the wave alive, even when the stars before it are done.
                running = true;
                continue;
            }
            if (s.curtmmove >= s.tmmove) continue;
            s.curtmmove = MathF.Min(s.curtmmove + dt, s.tmmove);
            // Faces change as the wave reaches them. With index 2 chosen, the first three light up
            // in turn; after a lower second choice the extra ones go dark the same way.
            s.tr_enable?.SceneObject.SetActive(i <= selected_inex);
            // The end is set to exactly 1, so no star is left slightly enlarged.
            float k = s.curtmmove >= s.tmmove ? 1f : WaveScale(s.curtmmove);
            var scale = new Vector3(k, k, 1f);
            if (s.tr_disable != null) s.tr_disable.LocalScale = scale;
            if (s.tr_enable != null) s.tr_enable.LocalScale = scale;
            running |= s.curtmmove < s.tmmove;
        }
        if (running) return;
        // After a choice the animation stops here and later updates return at once; otherwise the
        // waves repeat.
        if (last_wave) star_moved = false;
        else StartWave(NextWait);
    }

    /// <summary>Chooses star <paramref name="index"/> (from 0); the rate button takes the fake one's place.</summary>
    public override void OnStarClick(int index)
    {
        // The cast turns a negative index into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295.
        if ((uint)index >= (uint)star_arr.Length) return;
        selected_inex = index;
        fake_btn_go?.SetActive(false);
        real_btn_go?.SetActive(true);
        // Stays set, so choosing again replays a single wave for the new star.
        last_wave = true;
        StartWave(NextWait);
    }

    public void OnRateClick()
    {
        if (selected_inex < 0 || rated || dataMgr == null) return;
        // Set before anything is paid, so a second click while the window closes can't pay twice.
        rated = true;
        int coins = RewardCoins;
        dataMgr.SetRateUsVote();
        dataMgr.AddPlayerItem(PlayerItemType.coins, coins, true, false, true);
        // Vote and coins are both in place before the save, so they are stored together.
        dataMgr.SaveData();
        wndMgr?.ClearCoinsToMainPanel();
        wndMgr?.CreateCoinsToMainPanel(coins);
        CloseWindow();
    }

    public override void OnJournalNext() => CloseWindow();
}
