/*
 * Shows a player item count in a Text component, either at once or by counting towards it, and an
 * infinity sign while a matching infinity marker exists. OnEnable runs Init and draws the current
 * state; OnUpdate then looks for markers of its item in two ECS filters. A refresh marker leads to
 * SetNumberText, or for a counter to PrepareCount, which sets target, direction and step for
 * RunCount to apply on each update. In all of this last_value is the number on the label and
 * show_value the target.
 */
using System;
using System.Globalization;
using Crescent.Engine;
using Crescent.Engine.Ecs;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// A label showing how many of one player item the player holds. It refreshes when the data manager
/// marks its item, and as a counter it steps to the new value over about a quarter of a second.
/// </summary>
public class BasePlayerItemText : Behaviour
{
    /// <summary>A fixed text shown instead of the number for exactly this count.</summary>
    [Serializable]
    public sealed class TextInfo
    {
        public int count;
        public string text = "";
    }

    public const string InfinitySign = "\u221E";

    public PlayerItemType itemtype;
    public string textTemplate = "";
    public TextInfo[] textarr = [];
    public bool isCounter;
    public bool isNumFormat;

    private EcsFilter? _refreshFilter;
    private EcsFilter? _infinityFilter;
    public UIDataRefreshComponent component;
    public UIDataInfinityComponent infcomp;
    private DataMgr? dataMgr;
    private EventMgr? eventMgr;
    public Text? text;
    public bool infinityset;
    public int last_value;
    public int show_value;
    public int delta_value;
    /// <summary>
    /// 1 counts up and -1 counts down; RunCount also treats 0 as running.
    /// </summary>
    public int dir_val;
    public float tmwait;
    public float curtmwait;
    public bool init;

    protected override void OnEnable()
    {
        Init();
        eventMgr?.AddReceiver(SceneObject, EventMsgType.NewLocalizationReady, (_, _) => OnLocalizationChanged());
        if (HasInfinity()) ShowInfinity();
        else SetNumberText();
    }

    protected override void OnDisable() => eventMgr?.RemoveReceiver(SceneObject);

    public void Init()
    {
        if (init) return;
        var world = WorldMgr.GetWorld();
        // Leaves init false when there is no world yet, so the next OnEnable tries again and
        // OnUpdate does nothing until then.
        if (world == null) return;
        text = GetComponent<Text>();
        _refreshFilter = world.Filter<UIDataRefreshComponent>();
        _infinityFilter = world.Filter<UIDataInfinityComponent>();
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        eventMgr = WorldModelLocator.GetModelInstance<EventMgr>();
        infinityset = false;
        init = true;
    }

    /// <summary>Called by the window once per frame while it is shown.</summary>
    public void OnUpdate()
    {
        if (!init) return;
        // Infinity goes first: while it holds, refresh markers are not looked at and no counting
        // step is made.
        if (HasInfinity())
        {
            if (!infinityset) ShowInfinity();
            return;
        }
        // the sign goes as soon as the item is limited again
        if (infinityset)
        {
            infinityset = false;
            SetNumberText();
        }
        var refresh = _refreshFilter!;
        for (int i = refresh.Count - 1; i >= 0; i--)
        {
            ref var marker = ref refresh.Get<UIDataRefreshComponent>(i);
            if (marker.itemtype != itemtype) continue;
            component = marker;
            if (isCounter) PrepareCount();
            else SetNumberText();
            // One matching marker is enough, because the count is read from the data manager and
            // not from the marker.
            break;
        }
        RunCount();
    }

    public void OnLocalizationChanged() => SetNumberText();

    public void SetText() => SetNumberText();

    public void SetItemType(PlayerItemType type) => itemtype = type;

    /// <summary>
    /// Makes label, last_value and show_value equal, which also ends any count in progress: with
    /// dir_val 1 RunCount needs last_value below show_value.
    /// </summary>
    public void SetNumberText()
    {
        int count = Count();
        SetLabel(GetLabelText(count));
        last_value = count;
        show_value = count;
        dir_val = 1;
    }

    /// <summary>
    /// Starts from the number on the label, so a change during a count continues from there. A rise
    /// waits half a second before its first step; a fall sets no new wait.
    /// </summary>
    public void PrepareCount()
    {
        int count = Count();
        int diff = count - show_value;
        show_value = count;
        if (diff >= 1)
        {
            dir_val = 1;
            tmwait = 0.5f;
            curtmwait = 0f;
        }
        else dir_val = -1;
        // Integer division drops the remainder. With a smoothed delta of 0.02 s there are 12
        // steps, so 100 to 163 gives 63 / 12 = 5 per update.
        delta_value = (show_value - last_value) / Steps(EngineContext.CurrentOrNull?.Clock.SmoothDeltaTime ?? 1f / 60f);
        // A difference smaller than the step count divides to 0, as 3 / 12 does, and the label
        // would never move; the step is then forced to 1 in the counting direction.
        if (dir_val > 0 && delta_value <= 0) delta_value = 1;
        else if (dir_val < 0 && delta_value >= 0) delta_value = -1;
    }

    /// <summary>Updates in a quarter of a second at the smoothed frame rate; at least one.</summary>
    public static int Steps(float smoothDelta)
    {
        double q = 0.25 / smoothDelta;
        // A zero delta gives infinity, which becomes int.MinValue and then 1 step. A delta of 0.5
        // s gives 0.5, floored to 0 and likewise raised to 1.
        int steps = double.IsFinite(q) && q < int.MaxValue ? (int)Math.Floor(q) : int.MinValue;
        return steps < 1 ? 1 : steps;
    }

    public void RunCount()
    {
        bool running = dir_val == 0 || (dir_val > 0 && last_value < show_value) || (dir_val < 0 && last_value > show_value);
        if (!running) return;
        curtmwait += EngineContext.CurrentOrNull?.Clock.DeltaTime ?? 0f;
        if (curtmwait < tmwait) return;
        last_value += delta_value;
        // Stops at the target when the last step would pass it: from 160 a step of 5 gives 165,
        // cut back to 163.
        if (dir_val > 0 && last_value > show_value) last_value = show_value;
        else if (dir_val < 0 && last_value < show_value) last_value = show_value;
        SetCountLabel(last_value);
    }

    // the counting frames: a bare number goes into the label through a buffer, without a string
    private void SetCountLabel(int count)
    {
        if (text == null) return;
        bool bare = string.IsNullOrEmpty(textTemplate) || textTemplate == "{0}";
        // A count with a fixed text of its own cannot be written as a bare number and takes the
        // string path below.
        foreach (var entry in textarr) bare &= entry.count != count;
        if (!bare)
        {
            SetLabel(GetLabelText(count));
            return;
        }
        Span<char> buffer = stackalloc char[32];
        int n = 0;
        if (isNumFormat) n = LocalizationUtility.FormatNumber(count, false, buffer);
        else count.TryFormat(buffer, out n, default, CultureInfo.InvariantCulture);
        text.SetContent(buffer[..n]);
    }

    public string GetLabelText(int count)
    {
        string template = string.IsNullOrEmpty(textTemplate) ? "{0}" : textTemplate;
        string number = isNumFormat ? LocalizationUtility.GetFormatNumber(count, false) : count.ToString(CultureInfo.InvariantCulture);
        // The first entry with this count wins. With template "x{0}", an entry of count 0 and text
        // "Free" gives "xFree", while 3 without an entry gives "x3". The number itself is passed
        // along as the fallback for a broken template.
        foreach (var entry in textarr)
            if (entry.count == count) return Fill(template, entry.text, number);
        return Fill(template, number, number);
    }

    // a template with stray braces shows the plain value instead of failing the frame
    private static string Fill(string template, string value, string fallback)
    {
        try { return string.Format(template, value); }
        catch (FormatException)
        {
            CDebug.LogFormat("bad counter template [{0}]", template);
            return fallback;
        }
    }

    private int Count() => dataMgr?.GetPlayerItemCount(itemtype) ?? 0;

    /// <summary>
    /// Before Init has succeeded there is no filter, and the item counts as limited. A match is
    /// also copied into infcomp.
    /// </summary>
    private bool HasInfinity()
    {
        var inf = _infinityFilter;
        if (inf == null) return false;
        for (int i = inf.Count - 1; i >= 0; i--)
        {
            ref var marker = ref inf.Get<UIDataInfinityComponent>(i);
            if (marker.itemtype != itemtype) continue;
            infcomp = marker;
            return true;
        }
        return false;
    }

    private void ShowInfinity()
    {
        SetLabel(InfinitySign);
        infinityset = true;
    }

    private void SetLabel(string value)
    {
        if (text != null) text.Content = value;
    }
}
