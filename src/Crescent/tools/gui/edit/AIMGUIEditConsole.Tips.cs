/*
 * Holds the tutorial steps in edit form, converts them from and to the model's records, and draws
 * the compact step form and the card panel. TipsFromField loads the list, DrawTipsTab edits the
 * step at selected_tips, and SetTipsDataToField writes the steps back. The number fields belong to
 * the console and are shared by all steps: FillTipsFields loads them from a step, and DrawStep
 * copies them back into it every frame. Moves and deletions are only marked while drawing, and
 * ApplyPendingTips carries them out afterwards. The card panel works on selected_card_id and sends
 * its changes straight to fieldinfo.
 */
using System.Globalization;
using System.Numerics;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    public sealed partial class AIMGUIEditConsole
    {
        /// <summary>
        /// Being a class, an entry taken from the list in DrawStep can be edited in place without
        /// writing it back.
        /// </summary>
        public sealed class CardTipsInfo
        {
            public int id;
            public bool is_arrow;
        }

        /// <summary>One tutorial step in edit form.</summary>
        public sealed class TipsViewInfo
        {
            public string lockey = "";
            public bool baloon_close_on_exit, baloon_sleep_anim, baloon_close_anim;
            public float body_x, body_y, scale_factor, arrow_x, arrow_y, arrow_angle;
            public bool arrow_enable, hand_left_enable, hand_right_enable;
            public float wait_time, no_click_time;
            public bool is_default_click, add_all_chain_card, no_change_depth_card;
            public List<CardTipsInfo> cards = [];
            public Vector2 cards_scroll_tips_pos;
            /// <summary>
            /// These drop-downs belong to the step, unlike the number fields shared through the
            /// console, so they need no refill when another step is selected.
            /// </summary>
            public AIMGUILayoutDropDown body_anchor_drop = AnchorDrop(), arrow_anchor_drop = AnchorDrop(), console_btn_drop = ButtonDrop();

            /// <summary>
            /// The entries follow the order of AnchorValues; From and Pick rely on this when they
            /// turn a value into an index and back.
            /// </summary>
            private static AIMGUILayoutDropDown AnchorDrop()
            {
                var d = new AIMGUILayoutDropDown();
                d.SetValues(AnchorValues.Select(a => a.ToString()));
                d.SetRowCount(4);
                return d;
            }

            private static AIMGUILayoutDropDown ButtonDrop()
            {
                var d = new AIMGUILayoutDropDown();
                d.SetValues(ButtonValues.Select(a => a.ToString()));
                d.SetRowCount(4);
                return d;
            }

            /// <summary>
            /// Flags are integers in the record and only an exact 1 reads as on, so a 2 would load
            /// as off and be stored as 0. The record's cls must not be null.
            /// </summary>
            public static TipsViewInfo From(GameTipsWrapData t)
            {
                var v = new TipsViewInfo
                {
                    lockey = t.lk, baloon_close_on_exit = t.bcoe == 1, baloon_sleep_anim = t.ase == 1, baloon_close_anim = t.ace == 1,
                    body_x = t.bpv.x, body_y = t.bpv.y, scale_factor = t.sf, arrow_x = t.a1pv.x, arrow_y = t.a1pv.y, arrow_angle = t.a1av,
                    arrow_enable = t.a1ev == 1, hand_left_enable = t.hl1ev == 1, hand_right_enable = t.hr1ev == 1,
                    wait_time = t.at, no_click_time = t.nct, is_default_click = t.dc == 1, add_all_chain_card = t.acc == 1,
                    no_change_depth_card = t.ndc == 1,
                    cards = t.cls.Select(c => new CardTipsInfo { id = c.id, is_arrow = c.ar == 1 }).ToList(),
                };
                // A value missing from the array gives index -1 here and for the two drop-downs
                // below, not an exception.
                v.body_anchor_drop.SetSelectedIndex(Array.IndexOf(AnchorValues, (WndElAnchor)t.banv));
                v.arrow_anchor_drop.SetSelectedIndex(Array.IndexOf(AnchorValues, (WndElAnchor)t.a1anv));
                v.console_btn_drop.SetSelectedIndex(Array.IndexOf(ButtonValues, (TipsGCBtnType)t.gcb));
                return v;
            }

            /// <summary>The step as a level record; the keys not edited here keep the record type's defaults.</summary>
            public GameTipsWrapData ToData(int num) => new()
            {
                num = num, lk = lockey, bcoe = B(baloon_close_on_exit), ase = B(baloon_sleep_anim), ace = B(baloon_close_anim),
                bpv = new TipsVector(body_x, body_y), sf = scale_factor, a1pv = new TipsVector(arrow_x, arrow_y), a1av = arrow_angle,
                a1ev = B(arrow_enable), hl1ev = B(hand_left_enable), hr1ev = B(hand_right_enable), at = wait_time, nct = no_click_time,
                dc = B(is_default_click), acc = B(add_all_chain_card), ndc = B(no_change_depth_card),
                cls = cards.Select(c => new CellTipsData { id = c.id, ar = B(c.is_arrow) }).ToArray(),
                banv = (int)Pick(AnchorValues, body_anchor_drop), a1anv = (int)Pick(AnchorValues, arrow_anchor_drop),
                gcb = (int)Pick(ButtonValues, console_btn_drop),
            };

            /// <summary>
            /// Falls back to the first value when nothing is selected or the index lies past the
            /// end, so ToData can always produce a value. The array must therefore have at least
            /// one entry.
            /// </summary>
            private static T Pick<T>(T[] values, AIMGUILayoutDropDown d) => d.IsSelectedIndex() && d.selected_index < values.Length ? values[d.selected_index] : values[0];

            private static int B(bool v) => v ? 1 : 0;

            /// <summary>The arrow and the two hands are one choice: switching one on switches the others off.</summary>
            public void SetPointer(bool arrow, bool left, bool right)
            {
                // Compares the new values with the stored ones to find what was just switched on.
                // With the arrow on, ticking the left hand arrives as (true, true, false) and is
                // stored as (false, true, false). If several come on together, left wins over
                // right and right over arrow; switching one off leaves the others alone.
                if (left && !hand_left_enable) (arrow, right) = (false, false);
                else if (right && !hand_right_enable) (arrow, left) = (false, false);
                else if (arrow && !arrow_enable) (left, right) = (false, false);
                (arrow_enable, hand_left_enable, hand_right_enable) = (arrow, left, right);
            }
        }

        /// <summary>
        /// Builds new step objects, so a reference to an earlier step no longer affects the list.
        /// Without a fieldinfo the list becomes empty.
        /// </summary>
        private void TipsFromField()
        {
            tips_view_arr = (fieldinfo?.GetTipsArr() ?? []).Select(TipsViewInfo.From).ToList();
        }

        /// <summary>Writes the edited steps into the model.</summary>
        public void SetTipsDataToField()
        {
            if (fieldinfo == null) return;
            // Reads only the form that is currently shown. Numbers come from list positions, so
            // moved or deleted steps are renumbered from 0 on each store.
            fieldinfo.SetEditorTipsData(show_tips_panels ? PanelSteps() : tips_view_arr.Select((t, i) => t.ToData(i)).ToArray());
        }

        /// <summary>
        /// Empties only the compact form's list; the model and the panels stay. selected_tips is
        /// left as it is, and SelectedTips then yields null through its range check.
        /// </summary>
        public void OnCloseTips() => tips_view_arr.Clear();

        /// <summary>
        /// The one range-checked way to the current step: null stands for no selection, and callers
        /// leave early on it.
        /// </summary>
        private TipsViewInfo? SelectedTips => selected_tips >= 0 && selected_tips < tips_view_arr.Count ? tips_view_arr[selected_tips] : null;

        /// <summary>
        /// Loads the shared number fields from the selected step. DrawStep assigns their values to
        /// the step each frame, so a value changed in the step alone would be overwritten at the
        /// next draw.
        /// </summary>
        private void FillTipsFields()
        {
            if (SelectedTips is not { } t) return;
            body_x_float_fld.SetValue(t.body_x);
            body_y_float_fld.SetValue(t.body_y);
            arrow_x_float_fld.SetValue(t.arrow_x);
            arrow_y_float_fld.SetValue(t.arrow_y);
            arrow_angle_float_fld.SetValue(t.arrow_angle);
            wait_time_float_fld.SetValue(t.wait_time);
            no_click_time_float_fld.SetValue(t.no_click_time);
        }

        /// <summary>
        /// The new step goes to the end and becomes the selected one: with two steps present it
        /// gets index 2.
        /// </summary>
        public void AddTips()
        {
            tips_view_arr.Add(new TipsViewInfo());
            selected_tips = tips_view_arr.Count - 1;
            FillTipsFields();
        }

        /// <summary>
        /// The index is not checked: one outside the list means no selection, and the number fields
        /// then keep their contents.
        /// </summary>
        public void SelectTips(int i)
        {
            selected_tips = i;
            FillTipsFields();
        }

        public void SetTipsBaloonPos(float x, float y) => SetTipsPos(x, y, arrow: false);
        public void SetTipsArrowPos(float x, float y) => SetTipsPos(x, y, arrow: true);

        private void SetTipsPos(float x, float y, bool arrow)
        {
            // Works on the compact form's selection only; with none, the position is logged as an
            // error and dropped.
            if (SelectedTips is not { } t)
            {
                EngineLog.Error(string.Format("can't get tips by index={0}", selected_tips));
                return;
            }
            if (arrow) (t.arrow_x, t.arrow_y) = (x, y);
            else (t.body_x, t.body_y) = (x, y);
            // The scale is stored together with the position it was set under, and is 1 when there
            // is no window manager.
            t.scale_factor = wndMgr?.GetScaleFactor() ?? 1;
            // Needed because the next draw would otherwise put the old field values back over the
            // new position.
            FillTipsFields();
        }

        /// <summary>"Add Card": the selected cards not yet in the step, each with its arrow; with none selected one entry of id 0.</summary>
        public void AddTipsCards()
        {
            if (SelectedTips is not { } t) return;
            var selected = fieldinfo?.select_card_arr;
            if (selected == null || selected.Count == 0)
            {
                // Added without the duplicate check used below; the id can be typed into the
                // entry's row afterwards.
                t.cards.Add(new CardTipsInfo { id = 0, is_arrow = true });
                return;
            }
            for (int i = 0; i < selected.Count; i++)
            {
                int id = selected[i]!.card_id;
                // The test sees entries added earlier in this loop as well, so an id is not added
                // twice. An entry already present keeps its arrow setting.
                if (!t.cards.Exists(c => c.id == id)) t.cards.Add(new CardTipsInfo { id = id, is_arrow = true });
            }
        }

        /// <summary>"Select" on a card entry: the selection becomes that card alone, drawn with its frame.</summary>
        public void SelectTipsCard(int id)
        {
            if (fieldinfo == null) return;
            // Clearing has to come first, or the card would join the existing selection instead of
            // replacing it; the frame is drawn once the selection is final.
            fieldinfo.ClearCardSelected();
            fieldinfo.AddSelectCard([id]);
            fieldinfo.ShowSelected();
        }

        /// <summary>Moves and deletions marked while drawing, applied once after it.</summary>
        public void ApplyPendingTips()
        {
            // Card changes go first, while selected_tips still names the step whose cards were
            // drawn; after the step list is reordered the same index may mean another step.
            if (SelectedTips is { } t)
            {
                Move(t.cards, tips_card_up_index, tips_card_down_index, tips_card_del_index);
            }
            int sel = selected_tips;
            // Lets the selection follow the moved step, worked out before the move: Up on index 2
            // selects 1. The bounds match those in Move, so Up on the first step or Down on the
            // last changes nothing.
            if (tips_up_index > 0 && tips_up_index < tips_view_arr.Count) sel = tips_up_index - 1;
            else if (tips_down_index >= 0 && tips_down_index < tips_view_arr.Count - 1) sel = tips_down_index + 1;
            Move(tips_view_arr, tips_up_index, tips_down_index, tips_del_index);
            // The list is already shorter here, so the minimum keeps the selection inside it:
            // deleting index 2 of three steps gives 1, and deleting the only step gives -1, no
            // selection.
            if (tips_del_index >= 0) sel = Math.Min(selected_tips, tips_view_arr.Count - 1);
            if (sel != selected_tips) SelectTips(sel);
            // Clears the marks so that each is applied once; -1 fails every range test above.
            tips_up_index = tips_down_index = tips_del_index = tips_card_up_index = tips_card_down_index = tips_card_del_index = -1;
        }

        /// <summary>
        /// An index that is out of range or has no neighbour to swap with is skipped, so unset
        /// marks can be passed freely. The three actions run in turn, each on the list as the one
        /// before left it.
        /// </summary>
        private static void Move<T>(List<T> list, int up, int down, int del)
        {
            if (up > 0 && up < list.Count) (list[up - 1], list[up]) = (list[up], list[up - 1]);
            if (down >= 0 && down < list.Count - 1) (list[down + 1], list[down]) = (list[down], list[down + 1]);
            if (del >= 0 && del < list.Count) list.RemoveAt(del);
        }

        private void DrawTipsTab()
        {
            // The toggle's result goes through ShowTipsPanels before the flag is read, so a switch
            // already draws the new form in this frame.
            ShowTipsPanels(GuiLayout.Toggle(show_tips_panels, "panels"));
            if (show_tips_panels)
            {
                DrawTipsPanels();
                return;
            }
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Close", normal_btn_style)) fieldinfo?.EditorClearTipsView();
            if (GuiLayout.Button("Add Tips", normal_btn_style)) AddTips();
            depth_drop_down.Draw(base_rect);
            GuiLayout.EndHorizontal();
            // Lays the step buttons out in rows of six, labelled from 1: eight steps give indexes
            // 0 to 5, then 6 and 7, and the loop ends because 12 is not below 8.
            for (int row = 0; row * 6 < tips_view_arr.Count; row++)
            {
                GuiLayout.BeginHorizontal();
                for (int i = row * 6; i < Math.Min(tips_view_arr.Count, row * 6 + 6); i++)
                    if (GuiLayout.Button((i + 1).ToString(CultureInfo.InvariantCulture), i == selected_tips ? active_btn_style : normal_btn_style, GuiLayout.Width(36))) SelectTips(i);
                GuiLayout.EndHorizontal();
            }
            // Read after the buttons above, so a step clicked there is drawn in the same frame.
            if (SelectedTips is { } t) DrawStep(t);
            // Runs last because a change to the lists during drawing would shift the indexes the
            // loops are using.
            ApplyPendingTips();
        }

        /// <summary>
        /// The step passed in must be the one at selected_tips, since the preview, the marks and
        /// the shared number fields all refer to that index.
        /// </summary>
        private void DrawStep(TipsViewInfo t)
        {
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Show", normal_btn_style))
            {
                // The model has to receive the edits first, as the preview is requested by index
                // from fieldinfo.
                SetTipsDataToField();
                fieldinfo?.EditorShowTips(selected_tips);
            }
            if (GuiLayout.Button("Up", normal_btn_style)) tips_up_index = selected_tips;
            if (GuiLayout.Button("Down", normal_btn_style)) tips_down_index = selected_tips;
            if (GuiLayout.Button("-", normal_btn_style)) tips_del_index = selected_tips;
            GuiLayout.EndHorizontal();
            GuiLayout.Label(string.Format(CultureInfo.InvariantCulture, "scale: {0}", t.scale_factor));
            t.lockey = LabelText("lockey", t.lockey, 60, 45);
            GuiLayout.BeginHorizontal();
            t.baloon_close_on_exit = GuiLayout.Toggle(t.baloon_close_on_exit, "no close");
            t.baloon_sleep_anim = GuiLayout.Toggle(t.baloon_sleep_anim, "sleep anim");
            t.baloon_close_anim = GuiLayout.Toggle(t.baloon_close_anim, "close anim");
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            GuiLayout.Label("body:");
            t.body_x = body_x_float_fld.Draw(40, 15);
            t.body_y = body_y_float_fld.Draw(40, 15);
            t.body_anchor_drop.Draw(base_rect);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            // Arguments are evaluated left to right, which sets the order on screen. All three
            // toggles are drawn from the stored state before SetPointer changes it, so it can tell
            // which one was clicked.
            t.SetPointer(GuiLayout.Toggle(t.arrow_enable, "arrow:"), GuiLayout.Toggle(t.hand_left_enable, "hand left:"), GuiLayout.Toggle(t.hand_right_enable, "hand right:"));
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            t.arrow_x = arrow_x_float_fld.Draw(40, 15);
            t.arrow_y = arrow_y_float_fld.Draw(40, 15);
            t.arrow_angle = arrow_angle_float_fld.Draw(30, 35);
            t.arrow_anchor_drop.Draw(base_rect);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            GuiLayout.Label("button:");
            t.console_btn_drop.Draw(base_rect);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            t.wait_time = wait_time_float_fld.Draw(35, 60);
            t.no_click_time = no_click_time_float_fld.Draw(35, 80);
            GuiLayout.EndHorizontal();
            t.is_default_click = GuiLayout.Toggle(t.is_default_click, "default click");
            GuiLayout.BeginHorizontal();
            GuiLayout.Label("card's:");
            t.add_all_chain_card = GuiLayout.Toggle(t.add_all_chain_card, "add achain card");
            t.no_change_depth_card = GuiLayout.Toggle(t.no_change_depth_card, "no change depth card");
            GuiLayout.EndHorizontal();
            if (GuiLayout.Button("Add Card", normal_btn_style)) AddTipsCards();
            // Each card row counts 29 plus 8 in total, and the view stops growing at five rows: 5
            // * 29 + 8 = 153. Six cards have content of 182 inside a view of 153 and scroll.
            float h = t.cards.Count < 6 ? 29 * t.cards.Count + 8 : 153;
            t.cards_scroll_tips_pos = GuiLayout.BeginScrollView(t.cards_scroll_tips_pos, 29 * t.cards.Count + 8, GuiLayout.Height(h));
            for (int i = 0; i < t.cards.Count; i++)
            {
                var c = t.cards[i];
                GuiLayout.BeginHorizontal();
                // The text is made from the number again each frame, so input that does not parse
                // leaves the id unchanged and does not stay in the field.
                string idText = AIMGUILayoutFloatField.ValidateStr(GuiLayout.TextField(c.id.ToString(CultureInfo.InvariantCulture), null, GuiLayout.Width(40)));
                if (int.TryParse(idText, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) c.id = id;
                c.is_arrow = GuiLayout.Toggle(c.is_arrow, "");
                // Only marked here, so the list keeps its length and order until this loop is
                // done.
                if (GuiLayout.Button("↑", normal_btn_style, GuiLayout.Width(22))) tips_card_up_index = i;
                if (GuiLayout.Button("↓", normal_btn_style, GuiLayout.Width(22))) tips_card_down_index = i;
                if (GuiLayout.Button("Select", normal_btn_style, GuiLayout.Width(50))) SelectTipsCard(c.id);
                if (GuiLayout.Button("-", normal_btn_style, GuiLayout.Width(22))) tips_card_del_index = i;
                GuiLayout.EndHorizontal();
            }
            GuiLayout.EndScrollView();
        }

        /// <summary>Shows a card in the card panel; 0 or less clears it.</summary>
        public void OnSelectSingleCard(int card_id)
        {
            selected_card_id = card_id;
            if (card_id <= 0 || fieldinfo?.GetCard(card_id) is not { } c)
            {
                // A positive id without a card becomes 0, while zero and negative ids stay as
                // given: 7 gives 0 and -3 gives -3. The drop-downs are not touched in this case.
                selected_card_id = Math.Min(card_id, 0);
                selected_card_id_str = card_x_str = card_y_str = card_angle_str = card_depth_str = "";
                return;
            }
            selected_card_id_str = card_id.ToString(CultureInfo.InvariantCulture);
            card_x_str = F(c.x);
            card_y_str = F(c.y);
            card_angle_str = F(c.angle);
            card_depth_str = c.depth.ToString(CultureInfo.InvariantCulture);
            // Each index is looked up in the array named in the same call, so the drop-down's
            // entries must follow that array's order. A value not in the array gives -1.
            suit_drop_down.SetSelectedIndex(Array.IndexOf(SuitValues, c.suit));
            card_drop_down.SetSelectedIndex(Array.IndexOf(card_type_arr, c.card));
            changer_drop_down.SetSelectedIndex(Array.IndexOf(card_changer_arr, c.changer));
            mod_drop_down.SetSelectedIndex(Array.IndexOf(card_mod_arr, c.modifier));
            SelectModSuits();
        }

        /// <summary>
        /// Finds its card through selected_card_id, which therefore must be set before the call;
        /// with no such card the drop-downs keep their state.
        /// </summary>
        private void SelectModSuits()
        {
            if (fieldinfo?.GetCard(selected_card_id) is not { } c) return;
            mod_suit_drop_down.SetSelectedIndex(Array.IndexOf(SuitValues, c.modifier_suit));
            mod_suit_1_drop_down.SetSelectedIndex(Array.IndexOf(SuitValues, c.modifier_suit_1));
            mod_suit_2_drop_down.SetSelectedIndex(Array.IndexOf(SuitValues, c.modifier_suit_2));
            mod_suit_3_drop_down.SetSelectedIndex(Array.IndexOf(SuitValues, c.modifier_suit_3));
            // Entry 1 stands for open and entry 0 for closed.
            mod_curtain_open_drop_down.SetSelectedIndex(c.is_open ? 1 : 0);
        }

        /// <summary>
        /// Guards edits to the selected card: the action does not run without a fieldinfo or with
        /// an id of 0 or less. It does not check that the card exists, so the action has to cope
        /// with that.
        /// </summary>
        private void SetCard(Action<int> set)
        {
            if (fieldinfo == null || selected_card_id <= 0) return;
            set(selected_card_id);
        }

        private void DrawCardPanel()
        {
            GuiLayout.BeginHorizontal();
            suit_drop_down.Draw(base_rect);
            card_drop_down.Draw(base_rect);
            GuiLayout.EndHorizontal();
            mod_drop_down.Draw(base_rect);
            // Looked up on every draw, and after the modifier drop-down, so the extra drop-downs
            // follow the card's current modifier. With no card both tests are false and neither
            // group appears.
            var c = fieldinfo?.GetCard(selected_card_id);
            if (c?.modifier == CardModifier.curtain) mod_curtain_open_drop_down.Draw(base_rect);
            if (c?.modifier == CardModifier.bsuit)
            {
                GuiLayout.BeginHorizontal();
                mod_suit_drop_down.Draw(base_rect);
                mod_suit_1_drop_down.Draw(base_rect);
                mod_suit_2_drop_down.Draw(base_rect);
                mod_suit_3_drop_down.Draw(base_rect);
                GuiLayout.EndHorizontal();
            }
            changer_drop_down.Draw(base_rect);
            GuiLayout.BeginHorizontal();
            string x = LabelText("X", card_x_str, 70, 15), y = LabelText("Y", card_y_str, 70, 15);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            string a = LabelText("angle", card_angle_str, 35, 35), d = LabelText("depth", card_depth_str, 35, 35);
            GuiLayout.EndHorizontal();
            // Without this comparison the card would be placed and an undo step added on every
            // frame, not just when a text changes.
            if ((x, y, a, d) != (card_x_str, card_y_str, card_angle_str, card_depth_str)) SetCardTexts(x, y, a, d);
        }

        /// <summary>A changed text of the card panel places the card; a text that does not read keeps the card's value.</summary>
        public void SetCardTexts(string x, string y, string angle, string depth)
        {
            (card_x_str, card_y_str, card_angle_str, card_depth_str) = (x, y, angle, depth);
            // The typed texts are kept before this check, so unfinished input stays visible even
            // when no card is there to place.
            if (fieldinfo?.GetCard(selected_card_id) is not { } c) return;
            // Four empty texts are the cleared state of the panel, so they neither place the card
            // nor add an undo step.
            if (x.Length == 0 && y.Length == 0 && angle.Length == 0 && depth.Length == 0) return;
            // Each text falls back on its own: "12.5" for X with "abc" for Y moves the card to X
            // 12.5 and leaves its Y.
            fieldinfo.SetEditCardPos(selected_card_id, Fl(x, c.x), Fl(y, c.y), Fl(angle, c.angle), IntOr(depth, c.depth));
            // Recorded after the card has been placed, once per call, so a number typed character
            // by character leaves several undo steps.
            fieldinfo.AddEditorUndo();
        }

        /// <summary>
        /// Reads with a decimal point whatever the system's language: "1.5" and "1e3" are accepted,
        /// while "1,5" and an empty text give the fallback.
        /// </summary>
        private static float Fl(string text, float fallback) =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : fallback;
    }
}
