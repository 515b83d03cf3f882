/*
 * Shows a client's card and fades it out when the player closes it. SetData must come before Init,
 * which fills the texts, compares the asked reputation with the player's and reads the
 * conversation graph to light the perks its answers can cost. OnUpdate runs the delayed step that
 * allows closing, and OnClickClose then ends the window.
 */
using System.Collections.Generic;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Nodes;
using Kit.Nodes.TextNodes;
using Kit.Utilites;

/// <summary>A waiting client's card: who they are, the reputation they ask for and the perks their answers can cost.</summary>
public sealed class SalonClientInfo : BaseWindow
{
    public static readonly Color ReachedColor = new(0xFD / 255f, 0xE9 / 255f, 0x6C / 255f);

    public int reputation;
    public string path_to_graph = "";
    public string desc_key = "";
    public string pers_name = "";
    public bool close_init;
    public bool anim_complete;
    private Image? back;
    private bool inited;
    private readonly SeanceSteps steps = new();

    protected override void RegisterHandlers() => AddHandler(nameof(OnClickClose), OnClickClose);

    public void SetData(int reputation, string path_to_graph, string desc_key, string pers_name)
    {
        this.reputation = reputation;
        this.path_to_graph = path_to_graph ?? "";
        this.desc_key = desc_key ?? "";
        this.pers_name = pers_name ?? "";
    }

    public override void Init(bool fistTime)
    {
        if (!fistTime || inited) return;
        inited = true;
        // All four perk icons go off first, so with an empty path or a graph that does not load
        // none is shown.
        for (int i = 1; i <= 4; i++) GetWidget("Perks_Grid/Perk" + i)?.SetActive(false);
        SetText("back2/Ribbon/Text", LocalizationUtility.Get(pers_name));
        SetText("TextDescr", LocalizationUtility.Get(desc_key));
        if (GetWidget("Reputation/Text")?.GetComponent<Text>() is { } rep)
        {
            rep.Content = string.Format("{0}", reputation);
            // Exactly meeting the asked reputation counts as reached; red means the player is
            // short of it.
            rep.Color = GetCurrentRepLobby() >= reputation ? ReachedColor : new Color(1, 0, 0, 1);
        }
        if (path_to_graph.Length > 0)
        {
            var graph = TextGraphAsset.FromResource(Resources.Load(path_to_graph))?.Copy();
            if (graph != null)
                foreach (var kind in GetGraphResources(graph))
                    if (PerkSlot(kind) is { } slot) GetWidget("Perks_Grid/" + slot)?.SetActive(true);
        }
        back = GetWidget("backImage")?.GetComponent<Image>();
        if (back != null)
        {
            back.SetAlpha(0f);
            tweenMgr?.UIAlpha(back, 0f, 0.4f, 0.2f, true);
        }
        // Taps on close are ignored for the first 0.6 s, until this step has run.
        steps.After(0.6f, () => anim_complete = true);
    }

    public override void OnUpdate() => steps.Run(FrameDelta);

    private void SetText(string path, string text)
    {
        if (GetWidget(path)?.GetComponent<Text>() is { } t) t.Content = text;
    }

    /// <summary>
    /// Each perk has a fixed icon slot, whatever order the graph names them in; other kinds get
    /// null and light nothing.
    /// </summary>
    public static string? PerkSlot(PlayerItemType kind) => kind switch
    {
        PlayerItemType.pentacles => "Perk1",
        PlayerItemType.sword => "Perk2",
        PlayerItemType.cups => "Perk3",
        PlayerItemType.wands => "Perk4",
        _ => null,
    };

    /// <summary>The <c>rep_lobby</c> of the player's current seance row; 0 without one.</summary>
    public int GetCurrentRepLobby()
    {
        var data = WorldModelLocator.GetModelInstance<DataMgr>();
        return data != null && data.TryGetSalonSeanceData(out var row) ? row!.rep_lobby : 0;
    }

    /// <summary>The perk kind of every paid answer, question by question in node order.</summary>
    public static PlayerItemType[] GetGraphResources(TextGraph graph)
    {
        // Repeats are kept, so two answers paid in cups give cups twice. Init is not affected, as
        // it just switches the same icon on again.
        var kinds = new List<PlayerItemType>();
        foreach (var node in graph.GetNodes())
            if (node is QuestionNode q)
                foreach (var a in q.questions)
                    if (a.item_pay != PlayerItemType.none) kinds.Add(a.item_pay);
        return kinds.ToArray();
    }

    public void OnClickClose()
    {
        // close_init makes a second tap during the fade do nothing, so the window is closed once.
        if (!anim_complete || close_init) return;
        close_init = true;
        // With nothing to fade or no tween manager the window closes at once, since no tween would
        // be there to call back.
        if (canvasGroup == null || tweenMgr == null)
        {
            canClose = true;
            CloseWindow();
            return;
        }
        tweenMgr.CGAlpha(canvasGroup, canvasGroup.Alpha, 0f, 0.2f, true).OnComplete(SceneObject, () =>
        {
            canClose = true;
            CloseWindow();
        });
    }
}
