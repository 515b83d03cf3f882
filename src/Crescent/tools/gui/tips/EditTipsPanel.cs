using System.Globalization;
using Crescent.Engine.Backend;
using Kit.Utilites;

/// <summary>What the editor menu proposes for a tip step: a card id.</summary>
public sealed class AddCellInfo
{
    public int id;
}

public enum TipsScreenPos { vertical = 0 }

public enum TipsActType { start = 0, card_down = 1, card_up = 2, card_tap = 3, card_in_deck = 4 }

/// <summary>
/// The edit form of one tip step: text key, balloon and arrow positions for both screen layouts, the panel
/// button it points at, timings, flags and its card rows. The form holds texts, choices and toggles; the step
/// is written from them on <see cref="GetWrapData"/>, <see cref="Deselect"/>, <see cref="ShowTips"/> and when disabled.
/// </summary>
public sealed class EditTipsPanel
{
    public sealed class CellsInfo
    {
        public int id;
        public bool is_arrow;
        /// <summary>The text of the row's id field.</summary>
        public string text = "";
        /// <summary>The id the row was made with ("ButtonAdd" inserts that one).</summary>
        public int created_id;
    }

    /// <summary>One arrow's form for one layout.</summary>
    public sealed class ArrowForm
    {
        public bool toggle;
        public string x = "", y = "", angle = "";
        public int anchor;
    }

    public static readonly WndElAnchor[] AnchorOptions = [WndElAnchor.none, WndElAnchor.center, WndElAnchor.top, WndElAnchor.bottom, WndElAnchor.left, WndElAnchor.right];
    public static readonly TipsShowType[] ShowOptions = [TipsShowType.immediately, TipsShowType.waitmoveend];
    public static readonly TipsGCBtnType[] ButtonOptions =
        [TipsGCBtnType.none, TipsGCBtnType.booster1, TipsGCBtnType.booster2, TipsGCBtnType.booster3, TipsGCBtnType.combo_1, TipsGCBtnType.combo_2];
    public static readonly Rgba SelectedTint = new(129, 137, 212, 115);
    public static readonly Rgba NormalTint = new(255, 255, 255, 115);
    public const float RowHeight = 30;
    public const float BaseHeight = 560;

    public WindowMgr? wndMgr;
    public MatchMgr? matchMgr;
    public EventMgr? eventMgr;
    public int orderNum;
    public string textNum = "";
    public bool textBold;
    public string locFld = "";
    public int screenDrop, consoleBtnDrop, showDrop, actDrop;
    public string bodyXVertInput = "", bodyYVertInput = "", bodyXHorInput = "", bodyYHorInput = "";
    public int bodyVertAnchorDrop, bodyHorAnchorDrop;
    public readonly ArrowForm a1Vert = new(), a1Hor = new(), a2Vert = new(), a2Hor = new();
    public string actTimeInput = "", noClickTimeInput = "";
    public bool default_click_toggle, required_cells_toggle, preview_act_toggle;
    public readonly List<CellsInfo> cellsInfoArr = [];
    /// <summary>The start button shows while the card list is empty.</summary>
    public bool cellstartbtn = true;
    public float height = BaseHeight;
    public GameTipsWrapData? data;
    public Rgba back_img = NormalTint;
    public bool is_selected;
    public bool init;
    public Action<EditTipsPanel>? onSelect;

    /// <summary>Where the panel's messages go; by default the message bus.</summary>
    public Action<EventMsgType, object?>? Post { get; set; }

    public void Init()
    {
        if (init) return;
        init = true;
        wndMgr ??= WorldModelLocator.GetModelInstance<WindowMgr>();
        matchMgr ??= WorldModelLocator.GetModelInstance<MatchMgr>();
        eventMgr ??= WorldModelLocator.GetModelInstance<EventMgr>();
    }

    public void SetData(GameTipsWrapData step)
    {
        Init();
        data = step;
        DataToUI();
    }

    public void CreateNew(int num)
    {
        Init();
        data = new GameTipsWrapData { cls = [] };
        SetOredrNum(num);
        DataToUI();
    }

    public GameTipsWrapData? GetWrapData()
    {
        UIToData();
        return data;
    }

    public void SetOredrNum(int num)
    {
        orderNum = num;
        textNum = string.Format(CultureInfo.InvariantCulture, "Tips {0}", num);
    }

    private static string N(float v) => string.Format(CultureInfo.InvariantCulture, "{0}", v);

    private static int Index<T>(T[] options, T value) => Array.IndexOf(options, value);

    private static T Option<T>(T[] options, int index, T fallback) => index >= 0 && index < options.Length ? options[index] : fallback;

    public void DataToUI()
    {
        if (data is not { } d) return;
        SetOredrNum(orderNum);
        locFld = d.lk;
        (bodyXVertInput, bodyYVertInput, bodyVertAnchorDrop) = (N(d.bpv.x), N(d.bpv.y), Index(AnchorOptions, (WndElAnchor)d.banv));
        (bodyXHorInput, bodyYHorInput, bodyHorAnchorDrop) = (N(d.bph.x), N(d.bph.y), Index(AnchorOptions, (WndElAnchor)d.banh));
        Fill(a1Vert, d.a1ev, d.a1pv, d.a1av, d.a1anv);
        Fill(a1Hor, d.a1eh, d.a1ph, d.a1ah, d.a1anh);
        Fill(a2Vert, d.a2ev, d.a2pv, d.a2av, d.a2anv);
        Fill(a2Hor, d.a2eh, d.a2ph, d.a2ah, d.a2anh);
        consoleBtnDrop = Index(ButtonOptions, (TipsGCBtnType)d.gcb);
        showDrop = Index(ShowOptions, (TipsShowType)d.st);
        actTimeInput = N(d.at);
        noClickTimeInput = N(d.nct);
        default_click_toggle = d.dc != 0;
        required_cells_toggle = d.rc != 0;
        preview_act_toggle = d.pa != 0;
        cellsInfoArr.Clear();
        height = BaseHeight;
        cellstartbtn = true;
        for (int i = 0; i < d.cls.Length; i++) CreateCellsGO(d.cls[i].id, d.cls[i].ar != 0, i);
    }

    private static void Fill(ArrowForm f, int shown, TipsVector pos, float angle, int anchor)
    {
        f.toggle = shown != 0;
        (f.x, f.y, f.angle) = (N(pos.x), N(pos.y), N(angle));
        f.anchor = Index(AnchorOptions, (WndElAnchor)anchor);
    }

    /// <summary>Form to step; without a step nothing happens.</summary>
    public void UIToData()
    {
        if (data is not { } d) return;
        d.lk = locFld;
        d.bpv = new TipsVector(Float(bodyXVertInput), Float(bodyYVertInput));
        d.banv = (int)Option(AnchorOptions, bodyVertAnchorDrop, WndElAnchor.none);
        d.bph = new TipsVector(Float(bodyXHorInput), Float(bodyYHorInput));
        d.banh = (int)Option(AnchorOptions, bodyHorAnchorDrop, WndElAnchor.none);
        (d.a1ev, d.a1pv, d.a1av, d.a1anv) = Read(a1Vert);
        (d.a1eh, d.a1ph, d.a1ah, d.a1anh) = Read(a1Hor);
        (d.a2ev, d.a2pv, d.a2av, d.a2anv) = Read(a2Vert);
        (d.a2eh, d.a2ph, d.a2ah, d.a2anh) = Read(a2Hor);
        d.gcb = (int)Option(ButtonOptions, consoleBtnDrop, TipsGCBtnType.none);
        d.st = (int)Option(ShowOptions, showDrop, TipsShowType.immediately);
        d.at = Float(actTimeInput);
        d.nct = Float(noClickTimeInput);
        d.dc = default_click_toggle ? 1 : 0;
        d.rc = required_cells_toggle ? 1 : 0;
        d.pa = preview_act_toggle ? 1 : 0;
        d.cls = cellsInfoArr.Select(c => new CellTipsData { id = c.id, ar = c.is_arrow ? 1 : 0 }).ToArray();
    }

    private static (int, TipsVector, float, int) Read(ArrowForm f) =>
        (f.toggle ? 1 : 0, new TipsVector(Float(f.x), Float(f.y)), Float(f.angle), (int)Option(AnchorOptions, f.anchor, WndElAnchor.none));

    /// <summary>Empty text gives 0; text that does not read logs and gives 0.</summary>
    public static float Float(string text)
    {
        if (text.Length == 0) return 0;
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return v;
        EngineLog.Error(string.Format("can't get float from val={0}", text));
        return 0;
    }

    public bool IsCellTipsExists(int id) => cellsInfoArr.Exists(c => c.id == id);

    /// <summary>Inserts a card row at <paramref name="index"/>, unless a row with that id exists.</summary>
    public void CreateCellsGO(int id, bool arrow, int index)
    {
        if (IsCellTipsExists(id)) return;
        index = Math.Clamp(index, 0, cellsInfoArr.Count);
        cellsInfoArr.Insert(index, new CellsInfo { id = id, is_arrow = arrow, text = id.ToString(CultureInfo.InvariantCulture), created_id = id });
        if (cellsInfoArr.Count > 1) height += RowHeight;
        cellstartbtn = false;
    }

    /// <summary>The start button: a row per selected card (arrow on), or one row of id −1 with none selected.</summary>
    public void CreateSelectedCellsGO()
    {
        var selected = matchMgr?.GetFieldInfo()?.select_card_arr;
        if (selected == null || selected.Count == 0)
        {
            CreateCellsGO(-1, false, cellsInfoArr.Count);
            return;
        }
        for (int i = 0; i < selected.Count; i++) CreateCellsGO(selected[i]!.card_id, true, cellsInfoArr.Count);
    }

    public void OnCellIdEdited(CellsInfo row, string text)
    {
        row.text = text;
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) row.id = id;
        else EngineLog.Error(string.Format("incorect value for cell x index={0}", cellsInfoArr.IndexOf(row)));
    }

    /// <summary>"ButtonAdd" of a row: the id the row was made with, inserted at the row's place, unless still listed.</summary>
    public void OnCellAdd(CellsInfo row) => CreateCellsGO(row.created_id, true, cellsInfoArr.IndexOf(row));

    /// <summary>"ButtonRem": the row goes; the panel shrinks while rows remain, else the start button shows again.</summary>
    public void OnCellRemove(CellsInfo row)
    {
        if (!cellsInfoArr.Remove(row)) return;
        if (cellsInfoArr.Count > 0) height -= RowHeight;
        else cellstartbtn = true;
    }

    public void OnAddCell(AddCellInfo info)
    {
        CDebug.LogFormat("EditTipsPanel OnAddCell is_selected={0}", is_selected);
        if (!init || !is_selected) return;
        if (IsCellTipsExists(info.id))
        {
            CDebug.LogFormat("tipps cell already exists id={0}", info.id);
            return;
        }
        CreateCellsGO(info.id, true, 0);
    }

    /// <summary>A click on the panel: bold number, the host hears of it, selected tint.</summary>
    public void SetSelected()
    {
        textBold = true;
        onSelect?.Invoke(this);
        is_selected = true;
        back_img = SelectedTint;
    }

    public void Deselect()
    {
        textBold = false;
        UIToData();
        is_selected = false;
        back_img = NormalTint;
    }

    /// <summary>The panel was disabled: its form is written to the step.</summary>
    public void OnDisable()
    {
        if (init) UIToData();
    }

    public void ShowTips()
    {
        CDebug.LogFormat("show tips: EditTipsPanel orderNum={0}", orderNum);
        UIToData();
        SetSelected();
        wndMgr?.ClearBtnTipsCmp();
        Send(EventMsgType.EditorShowTipsVert, orderNum);
    }

    private void Send(EventMsgType type, object? payload)
    {
        if (Post != null) Post(type, payload);
        else eventMgr?.AddSender(this, type, payload);
    }

    /// <summary>A dragged balloon position, relative to the editor field's offset.</summary>
    public void SetBaloonPos(float x, float y)
    {
        bodyXVertInput = N(x - FieldOffsetX());
        bodyYVertInput = N(y);
    }

    public void SetArrowPos(int index, float x, float y)
    {
        if (index != 0 || preview_act_toggle) return;
        a1Vert.x = N(x - FieldOffsetX());
        a1Vert.y = N(y);
    }

    private float FieldOffsetX() =>
        wndMgr != null && matchMgr != null ? wndMgr.WorldToUISpace(new System.Numerics.Vector3(matchMgr.GetEditorFieldPosX(), 0, 0)).X : 0;

    public static int GetInt(int v) => v;
    public static bool GetBool(int v) => v != 0;
}

/// <summary>The context menu over a card of the edited field: its one button proposes the card for a tip step.</summary>
public sealed class EditorMenu
{
    public EventMgr? eventMgr;
    public WindowMgr? windowMgr;
    public bool init;
    /// <summary>The card the menu was opened over.</summary>
    public int card_id;
    public Action<EventMsgType, object?>? Post { get; set; }
    /// <summary>Closes the menu (the window manager's menu clearing, or the host's).</summary>
    public Action? Close { get; set; }

    public void Init()
    {
        if (init) return;
        init = true;
        eventMgr ??= WorldModelLocator.GetModelInstance<EventMgr>();
        windowMgr ??= WorldModelLocator.GetModelInstance<WindowMgr>();
    }

    public void OnAddTips()
    {
        CDebug.Log("EditorMenu: OnAddTips");
        var info = new AddCellInfo { id = card_id };
        if (Post != null) Post(EventMsgType.EditorAddTipsCell, info);
        else eventMgr?.AddSender(this, EventMsgType.EditorAddTipsCell, info);
        OnClose();
    }

    public void OnClose() => Close?.Invoke();
}
