/*
 * Sets up and runs an in-game level editor window: it builds the drop-downs and number fields
 * once, then handles editor keys on update and draws one of three faces. A console opened with no
 * level shows a note, play mode shows a small box with an Edit button, and otherwise a toolbar
 * picks the level, tips or check tab. OnWndInit must run before drawing or hiding, since the
 * controls are null until then. OpenOnLevel decides whether there is a level to edit, and
 * RecreateRect has to follow a change of face because the window size depends on it. Editor state
 * and level number come from the match manager when it is active, otherwise from local fields.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;
using Kit.Utilites;

namespace AIMGUI
{
    /// <summary>
    /// The level designer's console over the card model of the level on screen: level files, test and bot
    /// play, the level's settings, the placement toolbar, the tutorial steps and the level-design checks.
    /// </summary>
    public sealed partial class AIMGUIEditConsole : AIMGUIBaseWindow<AIMGUIEditConsole>
    {
        /// <summary>
        /// The numbers are the toolbar's button indexes: WindowDraw casts between the two, so the
        /// order here must match the "Level", "Tips", "Check" labels there.
        /// </summary>
        public enum WorkDrawType { level = 0, tips = 1, check = 2 }
        public enum ScreenAnchorType { left = 0, right = 1 }

        public sealed class SpriteClickAct
        {
            public string sprite = "";
            public float tmmove, curtmmove;
            public bool is_moved;
        }

        public WindowMgr? wndMgr;
        public MatchMgr? matchMgr;
        public DataMgr? dataMgr;
        /// <summary>
        /// While this is null, OnUpdate skips the editor keys, the next and previous level keys
        /// included.
        /// </summary>
        public GameFieldInfo? fieldinfo;
        public WorkDrawType work_draw_type = WorkDrawType.level;
        /// <summary>
        /// Setting this alone does not resize the window; call RecreateRect afterwards, as
        /// CreateRect returns early while the screen size is unchanged.
        /// </summary>
        public bool is_play_mode;
        public ScreenAnchorType anchor_type = ScreenAnchorType.right;
        /// <summary>
        /// Sizes are in screen pixels because OnWndInit turns scaling off. The first pair is for
        /// editing, the second for play mode.
        /// </summary>
        public float width = 250, height = 620, play_width = 100, play_height = 60;
        public string level_num_str = "", level_special_type = "", save_as_filename = "", play_extra_num_str = "";
        public bool is_ex_0 = true, is_ex_1, is_ex_2, is_ex_3;
        public string star_limit = "", game_combo = "", fuu = "";
        public string descreteness_str = "", deck_count_str = "", start_expa_count_str = "";
        public int selected_card_id;
        public string selected_card_id_str = "", card_x_str = "", card_y_str = "", card_angle_str = "", card_depth_str = "";
        public AIMGUILayoutDropDown suit_drop_down = null!, card_drop_down = null!, changer_drop_down = null!, mod_drop_down = null!,
            mod_suit_drop_down = null!, mod_suit_1_drop_down = null!, mod_suit_2_drop_down = null!, mod_suit_3_drop_down = null!,
            mod_curtain_open_drop_down = null!, depth_drop_down = null!;
        /// <summary>
        /// Drop appends each list it builds, and IsHoverRect walks this pool, so a drop-down made
        /// without Drop would not count as part of the console for hover tests.
        /// </summary>
        public List<AIMGUILayoutDropDown> drop_down_pool = [];
        public AIMGUILayoutFloatField body_x_float_fld = null!, body_y_float_fld = null!, arrow_x_float_fld = null!, arrow_y_float_fld = null!,
            arrow_angle_float_fld = null!, wait_time_float_fld = null!, no_click_time_float_fld = null!;
        public List<TipsViewInfo> tips_view_arr = [];
        public int selected_tips = -1;
        public Vector2 scroll_tips_pos;
        public int tips_up_index = -1, tips_down_index = -1, tips_del_index = -1, tips_card_up_index = -1, tips_card_down_index = -1, tips_card_del_index = -1;
        public List<LevelCheckHelper.MsgInfo> all_errors_arr = [];
        public bool is_all_errors, is_current_errors;
        public AIMGUIListView current_errors_listview = null!;
        public AIMGUICustomList all_errors_listview = null!;
        public SpriteClickAct[] sprite_click_arr = [];
        public Crescent.Engine.Render.Sprite? btn_add_sprite, btn_mirrorx_sprite, btn_mirrorx_nocopy_sprite, btn_mirrory_sprite, btn_mirrory_nocopy_sprite,
            btn_create_copy_sprite, btn_create_new_card_sprite, btn_del_card_sprite, btn_center_card_sprite;
        public int screen_width, screen_heigth;
        public bool is_rect;
        public GuiStyle? normal_btn_style, bold_btn_style, active_btn_style, active_text_style;
        public bool init_styles;

        /// <summary>Editor state without a match manager (a console over a model of its own).</summary>
        private GameEditorState local_state = GameEditorState.edit;
        /// <summary>
        /// Fallback for PlayLevelNum when no game is running; its setter keeps this in step with
        /// the running game's number.
        /// </summary>
        private int local_level_num;
        private GameWrapData? loaded_level;
        private float last_dt;

        /// <summary>Where levels are read from when the console has no data manager (tests, tools); by file name.</summary>
        public Func<string, GameWrapData?>? LevelSource { get; set; }

        // suits in the order of the list, with their labels
        public static readonly SuitType[] SuitValues = [SuitType.none, SuitType.heart, SuitType.diamonds, SuitType.clubs, SuitType.spades, SuitType.disabled];
        /// <summary>
        /// Parallel to SuitValues: a list reports only the chosen index, and that index is looked
        /// up in SuitValues. Insert or reorder in both arrays together.
        /// </summary>
        public static readonly string[] SuitLabels = ["[R]", "♥", "♦", "♣", "♠", "[X]"];
        /// <summary>
        /// The position in this array is the index the card list reports. Labels are generated from
        /// the same array, so a reorder stays consistent, with none shown as "[R]".
        /// </summary>
        public static readonly CardType[] card_type_arr =
        [
            CardType.none, CardType.c_2, CardType.c_3, CardType.c_4, CardType.c_5, CardType.c_6, CardType.c_7, CardType.c_8, CardType.c_9,
            CardType.c_10, CardType.c_j, CardType.c_q, CardType.c_k, CardType.c_a, CardType.wild, CardType.wild_black, CardType.wild_red,
            CardType.plus, CardType.plus_2, CardType.plus_3, CardType.plus_4, CardType.plus_5, CardType.plus_6, CardType.plus_7,
            CardType.plus_8, CardType.plus_9, CardType.jackpot_1, CardType.jackpot_2, CardType.jackpot_3, CardType.sun, CardType.moon, CardType.suit,
        ];
        /// <summary>
        /// Used both for the labels of the modifier list and for turning a chosen index back into a
        /// modifier, so a new entry needs no second edit.
        /// </summary>
        public static readonly CardModifier[] card_mod_arr =
        [
            CardModifier.none, CardModifier.ice, CardModifier.coins, CardModifier.c_up, CardModifier.c_down, CardModifier.color_ice,
            CardModifier.color_ice_black, CardModifier.color_ice_red, CardModifier.bomb_7, CardModifier.bomb_8, CardModifier.bomb_9,
            CardModifier.chips, CardModifier.curtain, CardModifier.bsuit, CardModifier.cups, CardModifier.wands, CardModifier.sword, CardModifier.pentacles,
        ];
        /// <summary>
        /// Unlike the card and modifier lists, the labels for this one are typed by hand in
        /// OnWndInit; a new changer needs a label there at the same position.
        /// </summary>
        public static readonly CardChanger[] card_changer_arr = [CardChanger.none, CardChanger.surprice];
        public static readonly WndElAnchor[] AnchorValues =
            [WndElAnchor.none, WndElAnchor.center, WndElAnchor.top, WndElAnchor.bottom, WndElAnchor.left, WndElAnchor.right, WndElAnchor.field_bottom];
        public static readonly TipsGCBtnType[] ButtonValues =
            [TipsGCBtnType.none, TipsGCBtnType.booster1, TipsGCBtnType.booster2, TipsGCBtnType.booster3, TipsGCBtnType.combo_1, TipsGCBtnType.combo_2];

        public SuitType[] suit_type_arr => SuitValues;

        /// <summary>
        /// Builds the controls and ties each drop-down to a change of the card through SetCard. The
        /// handlers read fieldinfo when a choice is made, not now, so the lists can be created
        /// before a level is present.
        /// </summary>
        public override void OnWndInit()
        {
            base.OnWndInit();
            // Only the first five labels are offered, so SuitType.disabled cannot be picked as a
            // card's own suit. Being a prefix, the indexes still fit SuitValues: choice 1 gives
            // heart.
            suit_drop_down = Drop(SuitLabels.Take(5), 4, i => SetCard(id => fieldinfo!.SetEditCardSuit(id, SuitValues[i])));
            card_drop_down = Drop(card_type_arr.Select(c => c == CardType.none ? "[R]" : c.ToString()), 6, i => SetCard(id => fieldinfo!.SetEditCardType(id, card_type_arr[i])));
            changer_drop_down = Drop(["[R]", "surprice"], 3, i => SetCard(id => fieldinfo!.SetEditCardChanger(id, card_changer_arr[i])));
            // The modifier is written before SelectModSuits is called, so that call comes after
            // the card's change; keep this order.
            mod_drop_down = Drop(card_mod_arr.Select(ModLabel), 5, i =>
            {
                SetCard(id => fieldinfo!.SetEditCardMod(id, card_mod_arr[i]));
                SelectModSuits();
            });
            // The four modifier suit lists differ only in the slot they write, 0 to 3. They offer
            // all six labels, so here a slot can be set to disabled.
            mod_suit_drop_down = Drop(SuitLabels, 3, i => SetCard(id => fieldinfo!.SetEditCardModSuit(id, 0, SuitValues[i])));
            mod_suit_1_drop_down = Drop(SuitLabels, 3, i => SetCard(id => fieldinfo!.SetEditCardModSuit(id, 1, SuitValues[i])));
            mod_suit_2_drop_down = Drop(SuitLabels, 3, i => SetCard(id => fieldinfo!.SetEditCardModSuit(id, 2, SuitValues[i])));
            mod_suit_3_drop_down = Drop(SuitLabels, 3, i => SetCard(id => fieldinfo!.SetEditCardModSuit(id, 3, SuitValues[i])));
            // The label order carries the meaning: "close" is index 0 and passes false, "open" is
            // index 1 and passes true.
            mod_curtain_open_drop_down = Drop(["close", "open"], 2, i => SetCard(id => fieldinfo!.SetEditCardModOpen(id, i == 1)));
            // Starts with the single entry "[All]"; a choice goes to OnDepthSelected and not
            // through SetCard, as it is not an edit of one card.
            depth_drop_down = Drop(["[All]"], 6, OnDepthSelected);
            body_x_float_fld = Field("X");
            body_y_float_fld = Field("Y");
            arrow_x_float_fld = Field("X");
            arrow_y_float_fld = Field("Y");
            arrow_angle_float_fld = Field("angle");
            wait_time_float_fld = Field("wait time");
            no_click_time_float_fld = Field("no click time");
            current_errors_listview = new AIMGUIListView { font_size = 14 };
            current_errors_listview.SetColumns([new AIMGUIListView.ColumnInfo { name = "Error", width = 175 }]);
            all_errors_listview = new AIMGUICustomList { font_size = 14 };
            // The two columns take 25 + 150 = 175 pixels, the same total as the single column of
            // the current errors list, which fits the 250 pixel window.
            all_errors_listview.SetColumns([
                new AIMGUICustomList.ColumnInfo { name = "...", width = 25, type = AIMGUICustomList.ColumnType.action },
                new AIMGUICustomList.ColumnInfo { name = "error", width = 150, type = AIMGUICustomList.ColumnType.text },
            ]);
            is_play_mode = false;
            // laid out in screen pixels, not in the reference space
            scaled = false;
        }

        private static string ModLabel(CardModifier m) =>
            m == CardModifier.none ? "[R]" : string.Format("{0}({1})", m, LevelClassifier.GetFieldModifier(m));

        /// <summary>
        /// Shared factory for the drop-downs. The callback gets an index into the labels, so the
        /// caller must keep its value array in the same order as the labels it passes.
        /// </summary>
        private AIMGUILayoutDropDown Drop(IEnumerable<string> labels, int rows, Action<int> onSelected)
        {
            var d = new AIMGUILayoutDropDown { onSelected = onSelected };
            d.SetValues(labels);
            d.SetRowCount(rows);
            drop_down_pool.Add(d);
            return d;
        }

        private static AIMGUILayoutFloatField Field(string label) => new() { label_text = label };

        /// <summary>
        /// Recomputes the layout only on the first call or after the screen size changed, which
        /// makes repeated calls cheap and leaves base_rect alone in between.
        /// </summary>
        public override void CreateRect()
        {
            var (w, h) = AIMGUIManager.ScreenSize;
            if (is_rect && w == screen_width && h == screen_heigth) return;
            RecreateRect();
        }

        /// <summary>
        /// Unconditional layout. It records the screen size that CreateRect compares against, then
        /// picks the window size from the current face.
        /// </summary>
        public void RecreateRect()
        {
            var (w, h) = AIMGUIManager.ScreenSize;
            is_rect = true;
            screen_width = w;
            screen_heigth = h;
            // the note of a console with no level needs only a few lines
            float ww = is_play_mode ? play_width : width, hh = is_play_mode ? play_height : needs_level ? NeedsLevelHeight : height;
            // Right anchoring leaves a 10 pixel margin and centres vertically; left anchoring uses
            // a fixed corner. On a 1280 by 720 screen the edit window lands at x = 1280 - 250 - 10
            // = 1020, y = (720 - 620) / 2 = 50, and the play box at x = 1170, y = 330.
            base_rect = anchor_type == ScreenAnchorType.right
                ? new RectF(w - ww - 10, (h - hh) / 2, ww, hh)
                : new RectF(5, 50, ww, hh);
            style = new GuiStyle(Gui.Skin.Window);
        }

        /// <summary>What the console shows in place of its tabs when it was opened with no level on screen.</summary>
        public const string NeedsLevelText = "The level editor works on the level on screen. Start a level (PLAY on the map), then open LEVEL EDITOR again.";

        /// <summary>Opened with no level on screen: the console says what it needs instead of its tabs.</summary>
        public bool needs_level;

        private const float NeedsLevelHeight = 130;

        /// <summary>Opened from the main window: the console turns the editor on over the level on screen.</summary>
        public void OpenOnLevel()
        {
            // A manager assigned beforehand is kept; the lookup only fills a missing one. If none
            // is found, the null-conditional call below yields null and the console shows its
            // note.
            matchMgr ??= WorldModelLocator.GetModelInstance<MatchMgr>();
            bool needed = needs_level;
            needs_level = matchMgr?.GetFieldInfo() == null;
            // The note and the tabs have different heights, 130 against 620, so the window is laid
            // out again only when the answer differs from the last opening.
            if (needs_level != needed) RecreateRect();
            if (needs_level) return;
            // The manager cannot be null here: a null one would have set needs_level and returned
            // above.
            matchMgr!.EnableEditor(true, true);
            InitGamePlayInfo();
        }

        public override void OnUpdate(float dt)
        {
            base.OnUpdate(dt);
            // Stored before the guard below, so the value stays current even while the window is
            // disabled or in play mode.
            last_dt = dt;
            // The guard stands before any key is read, because reading a key action also clears
            // it. Keys pressed while the console is disabled, in play mode or without a field are
            // therefore not taken by it.
            if (!enabled || AIMGUIManager.Instance is not { } mgr || fieldinfo == null || is_play_mode) return;
            if (mgr.GetActKeyCodeAndClear(KeyAction.editor_undo)) fieldinfo.EditorUndo();
            if (mgr.GetActKeyCodeAndClear(KeyAction.editor_redo)) fieldinfo.EditorRedo();
            if (mgr.GetActKeyCodeAndClear(KeyAction.editor_copy_selected)) fieldinfo.CopySelectedLocal();
            if (mgr.GetActKeyCodeAndClear(KeyAction.editor_del_selected)) fieldinfo.RemoveSelectedCards();
            if (mgr.GetActKeyCodeAndClear(KeyAction.editor_level_next)) LoadLevelNext();
            if (mgr.GetActKeyCodeAndClear(KeyAction.editor_level_prev)) LoadLevelPrevious();
        }

        public override void WindowDraw(int windowId)
        {
            // Must come before the first button, since the styles are null until then and depend
            // on Gui.Skin.
            InitStyles();
            GuiLayout.BeginVertical(GuiLayout.MaxWidth(base_rect.Width), GuiLayout.MaxHeight(base_rect.Height));
            if (needs_level)
            {
                GuiLayout.Label(NeedsLevelText, new GuiStyle(Gui.Skin.Label) { WordWrap = true });
                if (GuiLayout.Button("Close", normal_btn_style)) enabled = false;
            }
            else if (is_play_mode)
            {
                if (GuiLayout.Button("Edit")) OnEdit();
                GuiLayout.Label(play_extra_num_str, new GuiStyle(Gui.Skin.Label) { FontSize = 10, WordWrap = true });
            }
            else
            {
                // The toolbar takes the current tab's index and returns the selected one, so the
                // switch below already draws the newly clicked tab in the same pass.
                work_draw_type = (WorkDrawType)Gui.Toolbar(GuiLayout.GetRect(0, 24), (int)work_draw_type, ["Level", "Tips", "Check"]);
                switch (work_draw_type)
                {
                    case WorkDrawType.level: DrawLevelTab(); break;
                    case WorkDrawType.tips: DrawTipsTab(); break;
                    case WorkDrawType.check: DrawCheckTab(); break;
                }
            }
            GuiLayout.EndVertical();
        }

        private void InitStyles()
        {
            // Styles are built once, from the skin in use at the first draw; clear init_styles to
            // have them rebuilt from another skin.
            if (init_styles) return;
            init_styles = true;
            normal_btn_style = new GuiStyle(Gui.Skin.Button) { FontSize = 12 };
            bold_btn_style = new GuiStyle(Gui.Skin.Button) { Bold = true, FontSize = 14 };
            active_btn_style = new GuiStyle(Gui.Skin.Button) { FontSize = 12, Background = new Rgba(120, 150, 220), HoverBackground = new Rgba(140, 170, 235) };
            active_text_style = new GuiStyle(Gui.Skin.Label) { TextColor = new Rgba(140, 200, 255) };
        }

        /// <summary>
        /// Needs OnWndInit to have run, as the lists are used without a null check. Play mode is
        /// cleared before RecreateRect so that the window is sized for editing when it is shown
        /// again.
        /// </summary>
        public void BeforeHide()
        {
            suit_drop_down.CloseDropDownList();
            card_drop_down.CloseDropDownList();
            mod_drop_down.CloseDropDownList();
            depth_drop_down.CloseDropDownList();
            is_play_mode = false;
            RecreateRect();
        }

        /// <summary>The screen point lies over an open drop-down list or inside the window.</summary>
        public bool IsHoverRect(float x, float y)
        {
            foreach (var d in drop_down_pool)
                if (d.IsHoverRect(x, y)) return true;
            // The point's y is measured from the bottom of the screen and base_rect from the top,
            // so y is flipped for the window test. With a height of 720, y = 700 becomes 20. The
            // drop-downs above receive the point unflipped.
            var (_, h) = AIMGUIManager.ScreenSize;
            return base_rect.Contains(new Vector2(x, h - y));
        }

        public void OnScreenshot() { }
        public static int GetInt(int v) => v;
        public static bool GetBool(bool v) => v;

        /// <summary>
        /// A label beside a multi-line number field; the field keeps only the characters a number is written
        /// with, and the cleaned text is returned for the caller to keep.
        /// </summary>
        public static string DrawLabelFloatTextArea(string label, string text, float label_width, float height)
        {
            GuiLayout.BeginHorizontal();
            // A width of 1 or less means no fixed width, and the label is laid out at its own
            // size.
            if (label_width > 1) GuiLayout.Label(label, null, GuiLayout.Width(label_width));
            else GuiLayout.Label(label);
            string typed = GuiLayout.TextArea(text, null, GuiLayout.Height(height));
            GuiLayout.EndHorizontal();
            return AIMGUILayoutFloatField.ValidateStr(typed);
        }

        // --- editor state and the running level record, with or without a match manager ---

        public GameEditorState EditorState => matchMgr != null && matchMgr.IsEditor() ? matchMgr.GetEditorState() : local_state;

        /// <summary>
        /// Hands the change to the match manager while it is in editor mode; otherwise the console
        /// keeps the state itself.
        /// </summary>
        private void SetEditorState(GameEditorState state)
        {
            if (matchMgr != null && matchMgr.IsEditor())
            {
                matchMgr.SetEditorState(state, false);
                return;
            }
            // Locally, reset is an action and not a state to stay in: the field, if there is one,
            // is asked for its original data and the stored state becomes edit.
            if (state == GameEditorState.reset)
            {
                fieldinfo?.GetOriginalData();
                state = GameEditorState.edit;
            }
            local_state = state;
        }

        /// <summary>
        /// Reading prefers the running game's number. Writing goes to the local field every time
        /// and to the game as well when one runs, so the last number set here remains after the
        /// game ends.
        /// </summary>
        private int PlayLevelNum
        {
            get => matchMgr != null && matchMgr.IsGame() ? matchMgr.GetGameStart().play_level_num : local_level_num;
            set
            {
                local_level_num = value;
                if (matchMgr != null && matchMgr.IsGame()) matchMgr.GetGameStart().play_level_num = value;
            }
        }

        /// <summary>
        /// Parses the same under any system language. Surrounding spaces and a leading sign are
        /// accepted, decimals and thousands separators are not, and v is 0 on failure.
        /// </summary>
        private static bool ReadInt(string text, out int v) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out v);

        /// <summary>
        /// For text fields that may be empty or half typed: such text gives the fallback rather
        /// than 0.
        /// </summary>
        private static int IntOr(string text, int fallback) => ReadInt(text, out int v) ? v : fallback;

        /// <summary>
        /// The character class has no dot, slash or space, so a name cannot point outside the Test
        /// folder: "../x" is refused.
        /// </summary>
        [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
        private static partial Regex TestNamePattern();

        /// <summary>The file of a level text: a number gives "gl_NNNN", a plain name "Test/{name}"; anything else none.</summary>
        public static string? GetLevelFileName(string text)
        {
            // The number is tried first, so "12" and "+12" both give level 12. Text that is not a
            // positive int falls through to the name pattern: "0" gives "Test/0", and so does a
            // run of digits too long for an int, under its own text. Empty text matches neither
            // and gives null.
            if (ReadInt(text, out int n) && n > 0) return MatchMgr.GetLevelName(n);
            return TestNamePattern().IsMatch(text) ? "Test/" + text : null;
        }
    }
}
