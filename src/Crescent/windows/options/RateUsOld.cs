using System;
using System.Numerics;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The earlier rating window: a star tap is the vote; the chosen stars light up and pulse, and after 2 s the
/// store page (when the build has one) is opened and the window closes. Nothing in the game opens it.
/// </summary>
public class RateUsOld : BaseRateWindow
{
    public const float FadeTime = 0.15f;
    public const float FadeStep = 0.09f;
    public const float PulseTime = 0.45f;
    public const float PulseStep = 0.15f;
    public const float PulseScale = 1.3f;
    public const float CloseAfter = 2f;

    public Transform?[] starttrarr = [];
    public Transform?[] starttrbarr = [];
    public int selectedinex = -1;
    private float since_vote;

    protected override void RegisterHandlers()
    {
        base.RegisterHandlers();
        AddHandler(nameof(OnClickSend), OnClickSend);
    }

    protected override void OnOpen()
    {
        var stars = GridStars();
        starttrarr = new Transform?[stars.Length];
        starttrbarr = new Transform?[stars.Length];
        for (int i = 0; i < stars.Length; i++) (starttrarr[i], starttrbarr[i]) = stars[i];
        GetWidget("ButtonSend")?.SetActive(OptionsLinks.SupportMail.Length > 0);
    }

    /// <summary>The vote: star <paramref name="index"/> from 0, taken only while the window may close.</summary>
    public override void OnStarClick(int index)
    {
        if (!canClose || selectedinex >= 0 || (uint)index >= (uint)starttrarr.Length || dataMgr == null) return;
        selectedinex = index;
        dataMgr.SetRateUsVote();
        dataMgr.SaveData();
        canClose = false;
        analyticMgr?.RateUs(string.Format("Stars_{0}", index + 1));
        since_vote = 0f;
        for (int i = 0; i <= index; i++) starttrbarr[i]?.SceneObject.SetActive(true);
        ShowStars();
        void Done()
        {
            canClose = true;
            OptionsLinks.Open(OptionsLinks.StoreUrl);
            CloseWindow();
        }
        if (tweenMgr == null) Done();
        else tweenMgr.Wait(CloseAfter, SceneObject, Done);
    }

    public override void OnUpdate()
    {
        if (selectedinex < 0) return;
        since_vote += FrameDelta;
        ShowStars();
    }

    private void ShowStars()
    {
        int n = selectedinex + 1;
        for (int i = 0; i < n && i < starttrbarr.Length; i++)
        {
            if (starttrbarr[i]?.SceneObject.GetComponent<Graphic>() is { } g) g.Color = g.Color with { A = StarAlpha(i, since_vote) };
            float k = StarScale(i, n, since_vote);
            var s = new Vector3(k, k, 1f);
            if (starttrarr[i] != null) starttrarr[i]!.LocalScale = s;
            if (starttrbarr[i] != null) starttrbarr[i]!.LocalScale = s;
        }
    }

    /// <summary>The lit face of chosen star <paramref name="i"/> <paramref name="t"/> s after the vote: in one by one.</summary>
    public static float StarAlpha(int i, float t) => Math.Clamp((t - FadeStep * i) / FadeTime, 0f, 1f);

    /// <summary>
    /// The scale of chosen star <paramref name="i"/> of <paramref name="n"/>, <paramref name="t"/> s after the vote.
    /// After the fade-ins, waves of one change each (grow forwards, shrink forwards, grow backwards, shrink
    /// backwards, and again) start every n · 0.15 + 0.45 s; a star starts its change 0.15 s after its neighbour.
    /// </summary>
    public static float StarScale(int i, int n, float t)
    {
        float start = FadeStep * (n - 1) + FadeTime;
        if (t < start) return 1f;
        float period = n * PulseStep + PulseTime;
        int wave = (int)((t - start) / period);
        float local = t - start - wave * period;
        int kind = wave % 4;
        bool grow = kind is 0 or 2;
        int order = kind < 2 ? i : n - 1 - i;
        float c = Math.Clamp((local - PulseStep * order) / PulseTime, 0f, 1f);
        return grow ? 1f + (PulseScale - 1f) * c : PulseScale - (PulseScale - 1f) * c;
    }

    public override void OnClose()
    {
        if (selectedinex < 0) analyticMgr?.RateUs("Close");
        base.OnClose();
    }

    public void OnClickSend()
    {
        if (OptionsLinks.SupportMail.Length == 0) return;
        GlobalUtilites.emailSupport = OptionsLinks.SupportMail;
        GlobalUtilites.SendSupportEmail();
    }
}
