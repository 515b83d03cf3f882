/*
 * Runs the level checks of the edit console and shows their results in one of two lists. CheckAll
 * has a separate tool go over the level files, while CheckCurrent asks the open field itself and
 * selects the faulty cards. A click on an error row of the first list loads that level through
 * OnLoad and then selects its faults. The flags is_all_errors and is_current_errors choose the
 * list to draw, and each check sets one and clears the other.
 */
using Crescent.Engine.Gui;
using Kit.Utilites;

namespace AIMGUI
{
    public sealed partial class AIMGUIEditConsole
    {
        public const string NoErrors = "Ошибок не найдено";

        /// <summary>Makes the level check tool of the check buttons; by default over the levels the console loads and saves.</summary>
        public Func<LevelCheckHelper>? CheckToolFactory { get; set; }

        private LevelCheckHelper NewCheckTool()
        {
            // A given factory wins; otherwise the levels come from the running platform's data
            // folder, or from the default content root when no platform is set up. The last path
            // is a folder under the system's temp folder.
            if (CheckToolFactory != null) return CheckToolFactory();
            string content = Crescent.Engine.Platform.PlatformServices.HasCurrent
                ? Crescent.Engine.Platform.PlatformServices.Current.Environment.DataPath
                : Crescent.Engine.Scene.ResourceStore.FindDefaultContentRoot();
            return new LevelCheckHelper(Path.Combine(content, "Levels"), Path.Combine(content, "Tables"), Path.Combine(Path.GetTempPath(), "crescent-check"));
        }

        public void CheckAll(bool distance)
        {
            var tool = NewCheckTool();
            if (distance) tool.CheckAllLevelsDistance();
            else tool.CheckAllLevels();
            all_errors_arr = [.. tool.GetMsgArr()];
            all_errors_listview.ClearData();
            foreach (var m in all_errors_arr)
            {
                var msg = m;
                all_errors_listview.AddData([
                    new AIMGUICustomList.CellInfo
                    {
                        // Errors get a ">" cell that opens the level when clicked; other messages
                        // get "i" and no action.
                        text = msg.msgtype == LevelCheckHelper.MsgType.error ? ">" : "i",
                        action = msg.msgtype == LevelCheckHelper.MsgType.error ? (_, _) => OpenErrorLevel(msg) : null,
                    },
                    new AIMGUICustomList.CellInfo { text = msg.msg },
                ]);
            }
            is_all_errors = true;
            is_current_errors = false;
        }

        private void OpenErrorLevel(LevelCheckHelper.MsgInfo msg)
        {
            int n = MatchMgr.GetLevelIndexByName(msg.levelname);
            // A name that gives no positive level number leaves the console as it is.
            if (n <= 0) return;
            level_num_str = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The faults are selected in the callback because the new field exists only once the
            // load has finished. The callback does not run if the load fails. RefreshFieldData
            // clears only is_current_errors, so the list of all errors stays on screen for the
            // next click.
            OnLoad(() =>
            {
                if (fieldinfo == null) return;
                fieldinfo.ClearCardSelected();
                foreach (var e in fieldinfo.GetFieldErrors(1)) fieldinfo.AddSelectCard(e.cards);
                fieldinfo.ShowSelected();
            });
        }

        /// <summary>"Check Current" (or "Dist Current"): the open level's faults, their cards selected with frames.</summary>
        public void CheckCurrent(bool distance)
        {
            if (fieldinfo == null) return;
            var errors = distance ? fieldinfo.GetCheckErrors() : fieldinfo.GetFieldErrors(1);
            if (!distance) CDebug.LogFormat("error: error count={0}", errors.Length);
            current_errors_listview.ClearData();
            // The old selection goes first, so the cards of all faults found now add up to one
            // selection, shown once after the loop.
            fieldinfo.ClearCardSelected();
            foreach (var e in errors)
            {
                current_errors_listview.AddData(e.msg);
                fieldinfo.AddSelectCard(e.cards);
            }
            // The "no errors" row belongs to the field check; a distance check without faults
            // leaves the list empty.
            if (errors.Length == 0 && !distance) current_errors_listview.AddData(NoErrors);
            fieldinfo.ShowSelected();
            is_current_errors = true;
            is_all_errors = false;
        }

        private void DrawCheckTab()
        {
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Check All", normal_btn_style)) CheckAll(false);
            if (GuiLayout.Button("Check Current", normal_btn_style)) CheckCurrent(false);
            GuiLayout.EndHorizontal();
            GuiLayout.BeginHorizontal();
            if (GuiLayout.Button("Dist All", normal_btn_style)) CheckAll(true);
            if (GuiLayout.Button("Dist Current", normal_btn_style)) CheckCurrent(true);
            GuiLayout.EndHorizontal();
            var last = GuiLayout.GetLastRect();
            // The list fills the rest of the window under the buttons: with a height of 600 and a
            // last row at 60 that is 25 high, top is 87 and h is 600 - 87 - 5 = 508.
            float top = last.Y + last.Height + 2;
            float h = base_rect.Height - top - 5;
            if (is_current_errors) current_errors_listview.Draw(last.X - 3, top, last.Width + 5, h);
            else if (is_all_errors) all_errors_listview.Draw(last.X - 3, top, last.Width + 5, h);
        }
    }
}
