using Kit.Nodes;
using Kit.Utilites;

/// <summary>The game booted to the map with a seance window opened on top of it, and a player who walks it.</summary>
public class SeanceRun : GameRunFixture
{
    public SalonSeance Open(int seanceIndex)
    {
        BootToMap();
        var s = Windows.CreateWindow<SalonSeance>(WndType.dialog)!;
        s.SetData(seanceIndex, Data.GetPlayerSalonLevelIndex());
        Assert.True(RunUntil(() => s.acttype == WndActType.show && s.canClose, 300), "the seance never showed");
        return s;
    }

    public static MainSalonWrapContent List(SalonSeance s, int n) =>
        s.GetWidget($"SafeAria/Center/Phase{n}/Scroll View/Viewport")!.GetComponent<MainSalonWrapContent>()!;

    /// <summary>The lines of a list, oldest first.</summary>
    public static NodeInfo[] Lines(SalonSeance s, int n)
    {
        var lines = List(s, n).GetItemsData();
        Array.Reverse(lines);
        return lines;
    }

    private static int ActiveList(SalonSeance s) => s.phase_index == 1 ? 2 : 1;

    /// <summary>The answers on screen, the newest question's, in answer order.</summary>
    public static NodeInfo[] Answers(SalonSeance s)
    {
        var lines = Lines(s, ActiveList(s));
        int start = Array.FindLastIndex(lines, l => l.is_select);
        return start < 0 ? [] : lines[(start + 1)..].Where(l => l.type == TextGraph.NodeType.question).ToArray();
    }

    /// <summary>The button of an answer on screen (the newest question's), in answer order.</summary>
    public static Crescent.Engine.Scene.SceneObject AnswerButton(SalonSeance s, int index)
    {
        var rows = List(s, ActiveList(s)).ChildSystem!;
        for (int i = 0; i < rows.Count && !rows.GetItem(i).item.data.is_select; i++)
            if (rows.GetItem(i).item is { data: { type: TextGraph.NodeType.question, question_index: var q }, bodytr: { } body } && q == index)
                return body.Find("Button")!.SceneObject;
        throw new InvalidOperationException("no answer " + index + " on screen");
    }

    /// <summary>A pointer press and release at the middle of a widget, through the input as a mouse gives them.</summary>
    public void Tap(Crescent.Engine.Scene.SceneObject widget)
    {
        var r = ScreenRects.Of((Crescent.Engine.Ui.RectTransform)widget.Transform);
        var at = new System.Numerics.Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
        Backend.SetPointer(at, true);
        Frames(2);
        Backend.SetPointer(at, false);
        Frames(2);
    }

    public void Answer(SalonSeance s, int index)
    {
        var a = Answers(s)[index];
        s.OnQuestionClick(a.question_index, a.item_pay, a.count_pay, a.item_reward, a.count_reward);
    }

    /// <summary>Lays out the spread from the action line and leaves it as soon as a tap is taken.</summary>
    public void Spread(SalonSeance s)
    {
        var action = Lines(s, 1).Last(l => l.type == TextGraph.NodeType.action);
        s.OnActionClick(action.card_type, action.key);
        Assert.True(RunUntil(() => s.phase3_click_ready, 600), "the spread never took a tap");
        s.OnClickNextPhase3();
        Assert.True(RunUntil(() => s.phase_index == 1 && s.fly_card_rec != null, 300), "the card never landed in the main question");
    }

    /// <summary>Taps on and answers each question with the next of the given answers, until the seance ends.</summary>
    public void Walk(SalonSeance s, params int[] answers)
    {
        WalkUntil(s, () => s.seance_complete, answers);
        Assert.True(s.seance_complete, "the seance never ended");
    }

    /// <summary>Walks as <see cref="Walk"/> does, stopping as soon as the condition holds (or the seance ends).</summary>
    public void WalkUntil(SalonSeance s, Func<bool> stop, params int[] answers)
    {
        int next = 0;
        for (int guard = 0; guard < 400 && !s.seance_complete && !stop(); guard++)
        {
            Assert.True(RunUntil(() => s.seance_complete || (s.can_click && !List(s, ActiveList(s)).IsBusy()), 600), "the seance stopped taking taps");
            if (s.seance_complete || stop()) break;
            if (s.is_question)
            {
                var newest = Lines(s, ActiveList(s))[^1];
                if (newest.type == TextGraph.NodeType.action && s.phase_index == 0) Spread(s);
                else Answer(s, next < answers.Length ? answers[next++] : 0);
            }
            else if (s.phase_index == 1) s.OnClickNextPhase2();
            else s.OnClickNextPhase1();
            Frames(2);
        }
        Assert.True(s.seance_complete || stop(), "the walk stopped before its end");
    }
}

public static class SeanceWorld
{
    public static Crescent.Engine.Ecs.EcsWorld World => WorldMgr.GetWorld()!;

    /// <summary>The sound events queued and not yet played.</summary>
    public static List<WwiseName> PendingSounds()
    {
        World.Flush();
        var f = World.Filter<WwiseComponent>();
        var names = new List<WwiseName>();
        for (int i = 0; i < f.Count; i++) names.Add(f.Get<WwiseComponent>(i).name);
        return names;
    }

    public static List<Kit.Utilites.AnalyticEventType> PendingAnalytics()
    {
        World.Flush();
        var f = World.Filter<SenderAnalyticComponent>();
        var types = new List<Kit.Utilites.AnalyticEventType>();
        for (int i = 0; i < f.Count; i++) types.Add(f.Get<SenderAnalyticComponent>(i).type);
        return types;
    }
}
