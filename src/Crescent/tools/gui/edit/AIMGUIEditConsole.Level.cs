/*
 * Loads, saves, creates and test-plays levels for the edit console, and draws the tab that drives
 * this. OnLoad checks the level text, gets the record from LevelSource or the data manager, and
 * OnLevelLoaded builds the field from it. RefreshFieldData then copies the field's values into the
 * panel's texts, so it must run after the field has changed. OnPlay and OnEdit move between
 * editing and test play through SetEditorState. The tab is redrawn each frame and acts on a text
 * when it differs from the stored one.
 */
using System.Globalization;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;
using Kit.Utilites;

namespace AIMGUI
{
    public sealed partial class AIMGUIEditConsole
    {
        /// <summary>
        /// The position in this table is the button's identity: sprite_click_arr and the cases of
        /// RunToolbar use the same index, so reordering rows here means renumbering the cases
        /// there.
        /// </summary>
        private static readonly (string Sprite, string Text)[] Toolbar =
        [
            ("Btn_MirrorX", "<>"), ("Btn_MirrorY", "^v"), ("Btn_SetY2", "|x"), ("Btn_SetX2", "-y"),
            ("Btn_CreateCopy", "cp"), ("Btn_NewCard_Common", "+"), ("Btn_Delete", "del"), ("Btn_RangeY", "ctr"),
        ];

        /// <summary>Set-up for the level on screen (or the model the console was given).</summary>
        public void InitGamePlayInfo()
        {
            // Managers that are already set are kept; only missing ones are looked up, and each
            // may still be null afterwards.
            wndMgr ??= WorldModelLocator.GetModelInstance<WindowMgr>();
            matchMgr ??= WorldModelLocator.GetModelInstance<MatchMgr>();
            dataMgr ??= WorldModelLocator.GetModelInstance<DataMgr>();
            RefreshFieldData();
            // Zero means that no card is selected; the card panel is drawn only for ids above
            // zero.
            selected_card_id = 0;
            sprite_click_arr = Toolbar.Select(t => new SpriteClickAct { sprite = t.Sprite }).ToArray();
            btn_mirrorx_sprite = wndMgr?.GetSpriteCashe("Btn_MirrorX");
            btn_mirrory_sprite = wndMgr?.GetSpriteCashe("Btn_MirrorY");
            btn_mirrorx_nocopy_sprite = wndMgr?.GetSpriteCashe("Btn_SetY2");
            btn_mirrory_nocopy_sprite = wndMgr?.GetSpriteCashe("Btn_SetX2");
            btn_create_copy_sprite = wndMgr?.GetSpriteCashe("Btn_CreateCopy");
            btn_create_new_card_sprite = wndMgr?.GetSpriteCashe("Btn_NewCard_Common");
            btn_del_card_sprite = wndMgr?.GetSpriteCashe("Btn_Delete");
            btn_center_card_sprite = wndMgr?.GetSpriteCashe("Btn_RangeY");
        }

        /// <summary>Binds the console to a model of its own (a tool or a test), without a level on screen.</summary>
        public void BindField(GameFieldInfo field, int levelNum)
        {
            // The state is set to edit so that OnSave and OnPlay, which refuse any other state,
            // can work without a game. The refresh comes last because it reads the field just
            // bound.
            fieldinfo = field;
            local_level_num = levelNum;
            local_state = GameEditorState.edit;
            RefreshFieldData();
        }

        public void RefreshFieldData()
        {
            // A field on screen takes precedence over one that was bound earlier. With neither,
            // nothing below runs and the texts keep their values.
            if (matchMgr?.GetFieldInfo() is { } onScreen) fieldinfo = onScreen;
            if (fieldinfo == null) return;
            TipsFromField();
            if (show_tips_panels) BuildPanels();
            // Comes before RebuildDepthList, whose number of entries depends on the field's top
            // depth.
            fieldinfo.CheckAllCardDepth();
            // The indices picked in the previous field are dropped, as they may not fit the tips
            // of this one.
            tips_up_index = tips_down_index = tips_del_index = tips_card_up_index = tips_card_down_index = tips_card_del_index = -1;
            selected_tips = 0;
            if (tips_view_arr.Count > 0) FillTipsFields();
            // The list of current errors described the field before this refresh, so it is hidden;
            // the list of all levels is left alone.
            is_current_errors = false;
            RebuildDepthList();
            deck_count_str = fieldinfo.GetDeckCount().ToString(CultureInfo.InvariantCulture);
            int num = PlayLevelNum;
            // Without a positive number the text stays, which keeps a level name the user has
            // typed.
            if (num > 0) level_num_str = num.ToString(CultureInfo.InvariantCulture);
            // Outside the editor the text shows 2.5, the same step that ParseDescreteness falls
            // back to.
            descreteness_str = F(matchMgr?.IsEditor() == true ? matchMgr.GetDescreteness() : 2.5f);
            start_expa_count_str = fieldinfo.GetStartExpaCount().ToString(CultureInfo.InvariantCulture);
            level_special_type = fieldinfo.GetSpecialType();
        }

        private static string F(float v) => string.Format(CultureInfo.InvariantCulture, "{0}", v);

        /// <summary>The number of layers of the field: one more than its top depth.</summary>
        public int LayerCount => fieldinfo == null ? 0 : fieldinfo.GetTotalTopDepth() + 1;

        private void RebuildDepthList()
        {
            int k = LayerCount;
            // With 3 layers the entries are "[All]", "0", "1" and "2", so the list has one entry
            // more than the field has layers.
            depth_drop_down.SetValues(new[] { "[All]" }.Concat(Enumerable.Range(0, k).Select(i => i.ToString(CultureInfo.InvariantCulture))));
        }

        /// <summary>Entry 0 shows every layer; entry i (of k layers) hides the top i − 1 layers... by depth k − i.</summary>
        public void OnDepthSelected(int i)
        {
            if (fieldinfo == null) return;
            int k = LayerCount;
            // For 5 layers, entry 1 (text "0") gives depth 4, entry 3 (text "2") gives depth 2 and
            // entry 5 gives depth 0. The text is thus the number of top layers hidden, not the
            // depth. -1 stands for no limit.
            fieldinfo.SetSelectedDepth(i == 0 ? -1 : k - i);
            CDebug.LogFormat("fieldinfo: SetSelectedDepth={0}, arr={1}", i, k);
        }

        /// <summary>Adds <paramref name="delta"/> to the level number; false (and a log line) when the text is not a usable number.</summary>
        public bool AddLevelNum(int delta)
        {
            if (level_num_str.Length == 0)
            {
                EngineLog.Error("level id not set");
                return false;
            }
            if (!ReadInt(level_num_str, out int n))
            {
                EngineLog.Error(string.Format("level num {0} is not number", level_num_str));
                return false;
            }
            int sum = n + delta;
            // Level numbers start at 1: stepping back from "1" returns false without a log line,
            // and the text stays "1".
            if (sum <= 0) return false;
            level_num_str = sum.ToString(CultureInfo.InvariantCulture);
            return true;
        }

        public void LoadLevelNext()
        {
            // The text has already moved on when the load starts, since OnLoad reads the level
            // from it.
            if (AddLevelNum(1)) OnLoad();
        }

        public void LoadLevelPrevious()
        {
            if (AddLevelNum(-1)) OnLoad();
        }

        public int GetEditLevelNum() => IntOr(level_num_str, 0);
        /// <summary>
        /// The first toggle that is on wins, in the order 1, 2, 3; with none on the result is 0.
        /// </summary>
        public int GetPlayExtraNum() => is_ex_1 ? 1 : is_ex_2 ? 2 : is_ex_3 ? 3 : 0;
        public int GetNumStarLimit() => IntOr(star_limit, 100);
        public int GetNumFuu() => IntOr(fuu, 0);

        /// <summary>
        /// Empty and non-numeric parts are dropped, so "4, x,,5" gives 4 and 5. An empty array
        /// tells OnPlay to use the default combo.
        /// </summary>
        public int[] GetComboLengths() =>
            game_combo.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(p => ReadInt(p, out int v) ? (int?)v : null).Where(v => v.HasValue).Select(v => v!.Value).ToArray();

        /// <summary>Loads the level of the level text; <paramref name="after"/> runs once the field is built.</summary>
        public void OnLoad(Action? after = null)
        {
            if (level_num_str.Length == 0)
            {
                EngineLog.Error("level id not set");
                return;
            }
            // Null means that the text holds characters not allowed in a level name, so no path is
            // ever built from it.
            string? file = GetLevelFileName(level_num_str);
            if (file == null)
            {
                EngineLog.Error(string.Format("level name {0} may hold only letters, digits, '_' and '-'", level_num_str));
                return;
            }
            // Set before the load starts, and only while a game is running.
            if (matchMgr != null && matchMgr.IsGame()) matchMgr.GetGameStart().starteditonly = true;
            string path = string.Format("Levels/{0}", file);
            // Kept aside because the load may finish later, when the user may have typed something
            // else into the level field.
            string typed = level_num_str;
            // A given source replaces the data manager, and the load then completes within this
            // call.
            if (LevelSource != null)
            {
                OnLevelLoaded(LevelSource(file), path, typed, after);
                return;
            }
            if (dataMgr == null)
            {
                EngineLog.Error("editor console: no data manager to load " + path);
                return;
            }
            // A load that brings nothing arrives as null, which OnLevelLoaded treats as a failure.
            dataMgr.StartLoadJsonTable<LevelFileRecord>(path, loaded => OnLevelLoaded(loaded?.level, path, typed, after));
        }

        private void OnLevelLoaded(GameWrapData? record, string path, string typed, Action? after)
        {
            // A load that ends after the console was closed is dropped: the field is not touched,
            // and neither the callback nor LevelLoaded runs.
            if (!enabled || fieldinfo == null) return;
            if (record == null)
            {
                // the field, the level text and the level number stay as they were
                EngineLog.Error(string.Format("editor console: level file not loaded: path={0}", path));
                LevelLoaded?.Invoke(false);
                return;
            }
            CDebug.LogFormat("load level file complete: path={0}", path);
            loaded_level = record;
            // The field and PlayLevelNum have to be set before RefreshFieldData further down,
            // which reads both to fill the panel.
            fieldinfo.CreateField(record, FieldMode.play);
            level_special_type = fieldinfo.GetSpecialType();
            PlayLevelNum = IntOr(typed, 0);
            if (matchMgr != null && matchMgr.IsGame()) matchMgr.GetGameStart().level_total_extra = 0;
            CDebug.LogFormat("extra problem: PrepareGame gameStart.level_total_extra={0}, ---aimgui", 0);
            SetEditorState(GameEditorState.reset);
            RefreshFieldData();
            // The refresh may have written the number of the level in play over the text; a level
            // loaded by name, such as "test_a", gets its name back here.
            if (!ReadInt(typed, out _)) level_num_str = typed;
            // Runs before LevelLoaded, so a host that waits for the event finds the callback's
            // work done.
            after?.Invoke();
            LevelLoaded?.Invoke(true);
        }

        /// <summary>Runs after each finished load with whether a level arrived (a host or a test waiting for it).</summary>
        public Action<bool>? LevelLoaded { get; set; }

        /// <summary>"Save" and "Save As": only while editing; the file goes through the data manager's level save.</summary>
        public bool OnSave(string name)
        {
            if (EditorState != GameEditorState.edit)
            {
                EngineLog.Error("can't save with non edit state");
                return false;
            }
            if (name.Length == 0)
            {
                EngineLog.Error("level id not set");
                return false;
            }
            string? file = GetLevelFileName(name);
            if (file == null || fieldinfo == null)
            {
                EngineLog.Error(string.Format("level name {0} may hold only letters, digits, '_' and '-'", name));
                return false;
            }
            // The console holds the tips separately while they are edited, so they are written to
            // the field before GetData takes the record; otherwise the file would miss the latest
            // tip changes.
            SetTipsDataToField();
            var record = fieldinfo.GetData();
            // The level table is touched only after the file was saved. Without a data manager the
            // save counts as failed.
            if (dataMgr == null || !dataMgr.SaveLevel(record, file)) return false;
            // A level saved by name passes 0, which the default handler skips. Set LevelTable to
            // null to leave the table alone.
            LevelTable?.Invoke(IntOr(name, 0), record);
            return true;
        }

        /// <summary>
        /// Updates the level-type table after a save; by default the content's "Tables/LevelsTotal.csv", the table
        /// the game reads, next to the "Levels" folder the level was saved to, with the type report in the
        /// persistent data folder.
        /// </summary>
        public Action<int, GameWrapData>? LevelTable { get; set; } = DefaultLevelTable;

        private static void DefaultLevelTable(int levelNumber, GameWrapData record)
        {
            // a test level is no level of the game: a row 0 would only make the table disagree with the level files
            if (levelNumber <= 0 || !Crescent.Engine.Platform.PlatformServices.HasCurrent) return;
            var env = Crescent.Engine.Platform.PlatformServices.Current.Environment;
            string content = env.DataPath;
            try
            {
                new LevelCheckHelper(Path.Combine(content, "Levels"), Path.Combine(content, "Tables"), env.PersistentDataPath)
                    .UpdateLevelsTotalData(levelNumber, record);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("level table update failed: " + e.Message);
            }
        }

        /// <summary>
        /// Swaps in an empty field, then refreshes the panel, and only then recalculates depths and
        /// open cards and rebuilds the views. The level text is not cleared, so a later "Save" goes
        /// to the level still shown there.
        /// </summary>
        public void OnNew()
        {
            if (fieldinfo == null) return;
            fieldinfo.CreateEmptyField();
            SetEditorState(GameEditorState.reset);
            RefreshFieldData();
            fieldinfo.CheckAllCardDepth();
            fieldinfo.CheckAllCardsUp();
            fieldinfo.ClearViewTables();
            fieldinfo.PrepareViews();
        }

        /// <summary>A test play of the edited level with the panel's extras, star limit, fuu and combo lengths.</summary>
        public void OnPlay()
        {
            // Play starts only from the edit state, so a second press during a test play has no
            // effect.
            if (EditorState != GameEditorState.edit || fieldinfo == null) return;
            int level = IntOr(level_num_str, 0);
            int extras = GetPlayExtraNum();
            int stars = GetNumStarLimit();
            int fuuValue = GetNumFuu();
            int[] lengths = GetComboLengths();
            // With no usable lengths the default combo is played, and the summary line shows it as
            // "4,5".
            var combos = lengths.Length > 0 ? MatchMgr.GetComboInfo(lengths) : MatchMgr.GetEditDefaultCombo();
            string comboText = lengths.Length > 0 ? string.Join(",", lengths.Select(l => l.ToString(CultureInfo.InvariantCulture))) : "4,5";
            // With combo text "4,6", two extras, a star limit of 100 and fuu 0 this reads "extra:
            // 2 star: 100 combo: 4,6 fuu:0".
            play_extra_num_str = string.Format(CultureInfo.InvariantCulture, "extra: {0} star: {1} combo: {2} fuu:{3}", extras, stars, comboText, fuuValue);
            wndMgr?.ClearBtnTipsCmp();
            // Edited tips go into the field first, so that the test play below runs with them.
            SetTipsDataToField();
            var info = new LevelInfo { level_num = level, extra_count = extras, fuu = fuuValue, combo_len = combos, star_limit = stars };
            if (matchMgr != null)
            {
                var config = matchMgr.GetEditorGameConfig(info);
                // Marks the config as the editor's before the field receives it.
                config.is_editor = true;
                fieldinfo.SetConfig(config);
            }
            LastPlayInfo = info;
            fieldinfo.DataToOriginal(FieldMode.play);
            fieldinfo.ShowTips();
            fieldinfo.ChackAllCardsUpView();
            SetEditorState(GameEditorState.prepareplay);
            // Hides the card panel, which needs an id above zero.
            selected_card_id = -1;
            is_play_mode = true;
            RecreateRect();
        }

        /// <summary>The level settings of the last test play.</summary>
        public LevelInfo LastPlayInfo { get; private set; }

        /// <summary>
        /// Leaves a test play, or resets the field when already editing. The bot is stopped first,
        /// so that it does not act while the field is put back. Every path ends in the reset state
        /// with the play flag cleared and the window's rectangle rebuilt.
        /// </summary>
        public void OnEdit()
        {
            matchMgr?.StopBot();
            // Read once, before anything below changes the state.
            var state = EditorState;
            if (state == GameEditorState.edit) fieldinfo?.DataToOriginal(FieldMode.play);
            else if (state is GameEditorState.play or GameEditorState.prepareplay or GameEditorState.startplay)
            {
                wndMgr?.ClearBtnBoosterCmp();
                // Coming from one of the three play states, the field is handed to the match
                // manager with the level of its game editor, between clearing the booster buttons
                // and the rest of the play interface.
                if (matchMgr != null && fieldinfo != null) matchMgr.SaveFieldInfoUserAct(fieldinfo, matchMgr.GetGameEditor().level);
                wndMgr?.ClearUIInfinity();
            }
            is_play_mode = false;
            RecreateRect();
            wndMgr?.ClearBtnTipsCmp();
            SetEditorState(GameEditorState.reset);
        }

        /// <summary>
        /// Works as a switch: with a bot running it goes back to editing and stops the bot,
        /// otherwise it starts a test play and then the bot. The order matters, as OnPlay prepares
        /// the field the bot plays on.
        /// </summary>
        public void OnBot()
        {
            if (matchMgr?.IsBot() == true)
            {
                OnEdit();
                matchMgr.StopBot();
                return;
            }
            OnPlay();
            matchMgr?.StartBot();
        }

        /// <summary>
        /// Passes on the stored text, so the caller must update level_special_type first, as
        /// DrawLevelTab does.
        /// </summary>
        public void OnSpecialTypeChange() => fieldinfo?.SetSpecilaType(level_special_type);

        /// <summary>A snap step text: an unparsable text logs and counts as 0, and 0 becomes 2.5.</summary>
        public static float ParseDescreteness(string text)
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v))
            {
                EngineLog.Error(string.Format("can't get float from val={0}", text));
                v = 0;
            }
            // Zero is never returned: "0" and "abc" both give 2.5, while "1.5" gives 1.5. Negative
            // values pass unchanged.
            return v == 0 ? 2.5f : v;
        }

        public void SetDescreteness(string text)
        {
            // The text is stored as typed, even when it cannot be read, so the field does not
            // fight the user. On the way to "0.5" the step is 2.5 for "0" and "0.", then 0.5. An
            // emptied field keeps the last step.
            descreteness_str = text;
            if (text.Length == 0) return;
            float v = ParseDescreteness(text);
            if (matchMgr?.IsEditor() == true) matchMgr.SetDescreteness(v);
            AppliedDescreteness = v;
        }

        /// <summary>The snap step last given to the editor.</summary>
        public float AppliedDescreteness { get; private set; } = 2.5f;

        public void SetDeckCount(string text)
        {
            deck_count_str = text;
            // An empty text is taken as a number still being typed, so the deck stays as it is.
            if (text.Length == 0 || fieldinfo == null) return;
            int n = IntOr(text, 0);
            // Runs for each change of the text: typing "12" builds a deck of 1 and then one of 12.
            fieldinfo.CreateDeck(n);
            CDebug.LogFormat("recreate dekc count={0}", n);
        }

        /// <summary>
        /// Draws the tab row by row and runs the action of any button pressed. Buttons above the
        /// level field, such as "Save", work with the level text as it stood before this draw.
        /// </summary>
        private void DrawLevelTab()
        {
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("<-", normal_btn_style, GuiLayout.Width(25))) LoadLevelPrevious();
            if (GuiLayout.Button("->", normal_btn_style, GuiLayout.Width(25))) LoadLevelNext();
            save_as_filename = GuiLayout.TextField(save_as_filename, null, GuiLayout.Width(100));
            if (GuiLayout.Button("Save As", normal_btn_style)) OnSave(save_as_filename);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Save", normal_btn_style, GuiLayout.Width(60))) OnSave(level_num_str);
            if (GuiLayout.Button("Edit", normal_btn_style, GuiLayout.Width(55))) OnEdit();
            if (GuiLayout.Button("New", normal_btn_style, GuiLayout.Width(55))) OnNew();
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Play", bold_btn_style, GuiLayout.Width(110))) OnPlay();
            if (GuiLayout.Button("Bot", bold_btn_style, GuiLayout.Width(110))) OnBot();
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            bool e0 = GuiLayout.Toggle(is_ex_0, "ex:0"), e1 = GuiLayout.Toggle(is_ex_1, "ex:1"), e2 = GuiLayout.Toggle(is_ex_2, "ex:2"), e3 = GuiLayout.Toggle(is_ex_3, "ex:3");
            // All four toggle results go in together, because SetExtras compares them with the
            // stored flags to find the one just clicked.
            SetExtras(e0, e1, e2, e3);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            star_limit = LabelText("star:", star_limit, 35, 30);
            game_combo = LabelText("combo:", game_combo, 45, 45);
            fuu = LabelText("fuu:", fuu, 25, 25);
            GuiLayout.EndHorizontal();
            DrawToolbar();
            GuiLayout.BeginHorizontal();
            level_num_str = LabelText("Уровень", level_num_str, 90, 50);
            if (GuiLayout.Button("Load", normal_btn_style)) OnLoad();
            GuiLayout.EndHorizontal();
            string special = LabelText("сп. тип", level_special_type, 90, 50);
            // The text field returns its content on each draw; without this comparison the field
            // would be given the type every frame.
            if (special != level_special_type)
            {
                level_special_type = special;
                OnSpecialTypeChange();
            }
            string snap = LabelText("Дескретность", descreteness_str, 40, 90);
            if (snap != descreteness_str) SetDescreteness(snap);
            GuiLayout.BeginHorizontal();
            GuiLayout.Label("Глубина рд.", null, GuiLayout.Width(80));
            depth_drop_down.Draw(base_rect);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            string deck = LabelText("Колода", deck_count_str, 30, 45);
            // SetDeckCount stores the new text itself, so the difference is gone at the next draw
            // and the deck is rebuilt once for each edit.
            if (deck != deck_count_str) SetDeckCount(deck);
            if (GuiLayout.Button("60+", normal_btn_style, GuiLayout.Width(35)) && fieldinfo != null)
                SetDeckCount(fieldinfo.GetCreateDeckCardCount(0.6f).ToString(CultureInfo.InvariantCulture));
            GuiLayout.EndHorizontal();
            if (fieldinfo != null)
            {
                GuiLayout.BeginHorizontal();
                // The toggle's result is written back on each draw, changed or not; the count
                // below is written only when its text changes.
                fieldinfo.SetStartExpa(GuiLayout.Toggle(fieldinfo.IsStartExpa(), "tutor"));
                string expa = GuiLayout.TextField(start_expa_count_str, null, GuiLayout.Width(40));
                if (expa != start_expa_count_str)
                {
                    start_expa_count_str = expa;
                    fieldinfo.SetStartExpaCount(IntOr(expa, 0));
                }
                GuiLayout.EndHorizontal();
            }
            // Both 0 and -1 are used for "no card", hence the test for a positive id.
            if (selected_card_id > 0) DrawCardPanel();
        }

        /// <summary>The four extras toggles act as one choice; with none of 1 to 3 on, 0 is on.</summary>
        public void SetExtras(bool e0, bool e1, bool e2, bool e3)
        {
            // A toggle that is on now but was off before is the one just clicked, and it clears
            // the others. With 1 on and 2 clicked, the input is 1 and 2 on; 1 was on before, so 2
            // wins.
            if (e1 && !is_ex_1) (e0, e2, e3) = (false, false, false);
            else if (e2 && !is_ex_2) (e0, e1, e3) = (false, false, false);
            else if (e3 && !is_ex_3) (e0, e1, e2) = (false, false, false);
            else if (e0 && !is_ex_0) (e1, e2, e3) = (false, false, false);
            // Switching off the active extra falls back to 0, and 0 cannot be switched off by
            // itself.
            if (!e1 && !e2 && !e3) e0 = true;
            (is_ex_0, is_ex_1, is_ex_2, is_ex_3) = (e0, e1, e2, e3);
        }

        /// <summary>
        /// Draws the label to the left of the text field and returns the edited text. Mind the
        /// order of the widths: the field's comes first, the label's second.
        /// </summary>
        private static string LabelText(string label, string text, float textWidth, float labelWidth)
        {
            GuiLayout.BeginHorizontal();
            GuiLayout.Label(label, null, GuiLayout.Width(labelWidth));
            text = GuiLayout.TextField(text, null, GuiLayout.Width(textWidth));
            GuiLayout.EndHorizontal();
            return text;
        }

        private void DrawToolbar()
        {
            // Covers a draw before InitGamePlayInfo has filled the array; each button needs its
            // own animation state.
            if (sprite_click_arr.Length != Toolbar.Length) sprite_click_arr = Toolbar.Select(t => new SpriteClickAct { sprite = t.Sprite }).ToArray();
            GuiLayout.BeginHorizontal();
            for (int i = 0; i < Toolbar.Length; i++)
            {
                // The eighth button starts a second row.
                if (i == 7)
                {
                    GuiLayout.EndHorizontal();
                    GuiLayout.BeginHorizontal();
                }
                var r = GuiLayout.GetRect(25, 25, GuiLayout.Width(25), GuiLayout.Height(25));
                var act = sprite_click_arr[i];
                // After a press the picture grows from 85% back to full size over 0.2 seconds: at
                // 0.1 it is 0.85 + 0.15 * 0.5 = 0.925. With both times at 0 the test fails, so
                // nothing is divided by zero.
                float scale = act.curtmmove < act.tmmove ? 0.85f + 0.15f * Math.Clamp(act.curtmmove / act.tmmove, 0, 1) : 1;
                if (act.curtmmove < act.tmmove) act.curtmmove += last_dt;
                // The button keeps its full rectangle during the animation; only the picture drawn
                // over it shrinks.
                bool pressed = Gui.Button(r, Toolbar[i].Text, normal_btn_style);
                var sprite = wndMgr?.GetSpriteCashe(Toolbar[i].Sprite);
                if (sprite != null)
                {
                    float w = r.Width * scale, h = r.Height * scale;
                    // Centres the scaled picture: at 0.85 a 25 pixel button shows 21.25 pixels
                    // with a margin of 1.875 on each side.
                    AIMGUIUtilites.DrawTexturePreview(new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h), sprite);
                }
                if (!pressed) continue;
                // Restarts the animation, also when the last one is still running.
                act.tmmove = 0.2f;
                act.curtmmove = 0;
                act.is_moved = true;
                RunToolbar(i);
            }
            GuiLayout.EndHorizontal();
        }

        /// <summary>The toolbar's placement operations, in button order.</summary>
        public void RunToolbar(int i)
        {
            if (fieldinfo == null) return;
            // The case numbers are positions in Toolbar; an index outside 0 to 7 does nothing.
            switch (i)
            {
                case 0: fieldinfo.RotateByHorizont(); break;
                case 1: fieldinfo.RotateByVerticalCenter(); break;
                case 2: fieldinfo.RotateByHorizontNocopy(); break;
                case 3: fieldinfo.RotateByVerticalCenterNoCopy(); break;
                case 4: fieldinfo.CopySelectedLocal(); break;
                case 5: CreateCard(); break;
                case 6: fieldinfo.RemoveSelectedCards(); break;
                case 7: fieldinfo.SetAllCardCenter(); break;
            }
        }

        private void CreateCard()
        {
            // RunToolbar, the caller, has already checked that there is a field.
            var f = fieldinfo!;
            var card = f.AddCard(0, 0, 0);
            // The card is first placed and positioned as data, then depths are worked out, and the
            // views are prepared from the result. Selecting it comes after that, because the
            // selection also marks the card's view.
            card.place = StartCardPlace.field;
            f.GetAllCardsUp();
            f.SetNewCardPos(card.card_id, 0, 0);
            f.CheckCardDepthRecursive(card);
            f.CheckAllCardDepth();
            f.ChackAllCardsUpView();
            f.PrepareViews(card);
            f.SetSingleSelectCard(card.card_id);
            f.SetSingleSelectCardView(card.card_id);
            // Comes last, so the undo step is added once the new card is placed and selected.
            f.AddEditorUndo();
        }
    }
}
