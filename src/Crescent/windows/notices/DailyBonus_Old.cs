/*
 * Builds a grid of closed chests from the daily-bonus table and gives each chest a shuffled
 * number. Init does its work once per window: it loads the table, finds the hint and the claim
 * button, and has BuildGrid fill infoarr from the grid's first cell. ShowAllItems, ShowCloseBtn
 * and DisableInteractable then act on infoarr and on those two transforms, so they need Init to
 * have run first. When there is no tween manager, the reveal steps go straight to their end state.
 */
using System.Numerics;
using Crescent.Engine;
using Crescent.Engine.Render;
using Crescent.Engine.Scene;
using Crescent.Engine.Ui;
using Kit.Utilites;

/// <summary>
/// The first daily bonus window: one closed chest per row of the daily-bonus table, dealt in a random order;
/// its reveal and claim steps exist without a caller. Nothing in the game opens it.
/// </summary>
public class DailyBonus_Old : BaseWindow
{
    public const string ParticlePath = "Windows/Element/DailyBonusParticle";
    public const float ItemShowTime = 0.3f;

    public sealed class ItemInfo
    {
        public SceneObject? glowgo, closedgo, openedgo;
        public Image? img;
        public Text? text;
        public BaseButton? btn;
        /// <summary>
        /// A number from 0 to table.Length − 1, different for each chest; BuildGrid assigns it
        /// last, once infoarr is full. It is not the chest's position in infoarr.
        /// </summary>
        public int index;
    }

    private DataMgr? dataMgr;
    public CSVDailyBonusData[] table = [];
    public ItemInfo[] infoarr = [];
    public EngineObject? loadparticle;
    public Transform? maintexttr, mainbtntr;
    /// <summary>
    /// A position in infoarr, not an ItemInfo.index. At −1 it matches no chest, so ShowAllItems
    /// opens them all.
    /// </summary>
    public int selectedindex = -1;
    private bool initialised;

    protected override void RegisterHandlers()
    {
        AddHandler(nameof(OnBtnClick), OnBtnClick);
        AddHandler(nameof(OnClaimClick), OnClaimClick);
    }

    public override void Init(bool firstTime)
    {
        // The window's own flag decides, not firstTime: a second pass would clone more chests into
        // the grid and replace infoarr while the earlier clones stayed on screen.
        if (initialised) return;
        initialised = true;
        dataMgr = WorldModelLocator.GetModelInstance<DataMgr>();
        table = dataMgr?.GetCSVTable<CSVDailyBonusData>() ?? [];
        loadparticle = GetResource(ParticlePath);
        maintexttr = GetWidget("Text2")?.Transform;
        mainbtntr = GetWidget("ButtonClaim")?.Transform;
        maintexttr?.SceneObject.SetActive(true);
        mainbtntr?.SceneObject.SetActive(false);
        BuildGrid();
        soundMgr?.PlaySound(SoundName.purpl, 1f);
    }

    private void BuildGrid()
    {
        var grid = GetWidget("Grid")?.Transform;
        // Without a first cell there is nothing to clone; infoarr stays empty and the loops over
        // it do nothing.
        if (grid == null || grid.ChildCount == 0) return;
        var first = grid.GetChild(0).SceneObject;
        infoarr = new ItemInfo[table.Length];
        for (int i = 0; i < table.Length; i++)
        {
            // Row 0 uses the cell already in the layout and later rows clone it. By then that cell
            // has been set up, so the states below are set again on each clone instead of being
            // taken from the layout.
            var go = i == 0 ? first : EngineObject.Instantiate(first, grid);
            go.Name = first.Name;
            var info = new ItemInfo
            {
                glowgo = go.Transform.Find("Glow")?.SceneObject,
                closedgo = go.Transform.Find("Closed")?.SceneObject,
                openedgo = go.Transform.Find("Opened")?.SceneObject,
                img = go.Transform.Find("Opened/Icon")?.SceneObject.GetComponent<Image>(),
                text = go.Transform.Find("Opened/Text")?.SceneObject.GetComponent<Text>(),
                btn = go.GetComponent<BaseButton>(),
            };
            info.glowgo?.SetActive(false);
            info.closedgo?.SetActive(true);
            GlobalUtilites.StartAnimRandomTime(info.closedgo?.GetComponent<LegacyAnimation>(), "DailyBonusItem");
            info.openedgo?.SetActive(false);
            info.text?.SceneObject.SetActive(false);
            infoarr[i] = info;
        }
        // With an empty table the loop never reaches the layout's own cell, which would otherwise
        // stay visible as a chest without a row.
        if (table.Length == 0) first.SetActive(false);
        WindowParts.CentreRow(grid, DailyBonusOldTemplates.ItemStep);
        var order = Shuffle(table.Length, EngineContext.CurrentRandom);
        // The chests keep their places and just the numbers are dealt out; with three rows they
        // could read 2, 0, 1 from left to right.
        for (int i = 0; i < infoarr.Length; i++) infoarr[i].index = order[i];
    }

    /// <summary>A random order of 0 to n − 1, each index drawn from those left.</summary>
    public static int[] Shuffle(int n, Crescent.Engine.Ecs.XorShiftRandom random)
    {
        var left = new System.Collections.Generic.List<int>(n);
        for (int i = 0; i < n; i++) left.Add(i);
        var order = new int[n];
        for (int i = 0; i < n; i++)
        {
            // k is a position in left, not a value. For n = 3 and draws 1, 0, 0 the list goes
            // [0,1,2], [0,2], [2], which gives the order 1, 0, 2; removing the drawn entry is what
            // rules out duplicates.
            int k = random.Range(0, left.Count);
            order[i] = left[k];
            left.RemoveAt(k);
        }
        return order;
    }

    /// <summary>Opens every chest but the chosen one.</summary>
    public void ShowAllItems()
    {
        for (int i = 0; i < infoarr.Length; i++)
            if (i != selectedindex) ShowItem(infoarr[i], ItemShowTime);
    }

    private void ShowItem(ItemInfo info, float time)
    {
        if (tweenMgr == null)
        {
            info.closedgo?.SetActive(false);
            info.openedgo?.SetActive(true);
            return;
        }
        // The closed face is switched off when its shrink completes, not before, or the shrink
        // would not be seen.
        if (info.closedgo != null)
            tweenMgr.Scale(info.closedgo.Transform, Vector3.One, new Vector3(0, 0, 1), time, true)
                .OnComplete(info.closedgo, () => info.closedgo.SetActive(false));
        if (info.openedgo != null)
        {
            // The opened face must be active before it grows; it runs alongside the shrink above
            // for the same time, so the two faces cross over.
            info.openedgo.SetActive(true);
            tweenMgr.Scale(info.openedgo.Transform, new Vector3(0.2f, 0.2f, 1), Vector3.One, time, true).SetEase(Easing.Ease.EaseOutBack);
        }
    }

    /// <summary>The claim button grows in as the hint text shrinks away.</summary>
    public void ShowCloseBtn()
    {
        maintexttr?.SceneObject.SetActive(true);
        mainbtntr?.SceneObject.SetActive(true);
        // The button is already active at full size here, so without tweens hiding the hint
        // completes the swap.
        if (tweenMgr == null)
        {
            maintexttr?.SceneObject.SetActive(false);
            return;
        }
        if (maintexttr != null)
            tweenMgr.Scale(maintexttr, Vector3.One, new Vector3(0, 0, 1), ItemShowTime, true)
                .OnComplete(maintexttr.SceneObject, () => maintexttr.SceneObject.SetActive(false));
        if (mainbtntr != null) tweenMgr.Scale(mainbtntr, new Vector3(0.2f, 0.2f, 1), Vector3.One, ItemShowTime, true);
    }

    public void DisableInteractable()
    {
        foreach (var info in infoarr)
        {
            info.btn?.SetEnabled(false);
            // The button's own image stops catching taps as well, so a disabled chest no longer
            // blocks what lies behind it.
            if (info.btn?.SceneObject.GetComponent<Image>() is { } face) face.RaycastTarget = false;
        }
    }

    public void OnBtnClick() { }

    public void SetImg() { }

    // the window has no other way out: its claim button closes it
    public void OnClaimClick() => CloseWindow();
}
