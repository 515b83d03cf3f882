/*
 * Turns configuration tables into text rows by reflection and shows them in two views: a list of
 * tables, and one table with the server's rows under the local ones. OnStartWnd looks up the data
 * manager and builds table_info; while there is none, OnUpdate tries again each frame.
 * CreateTableInfo refills table_info and then main_lv, so a row's number there is also the index
 * ViewTable takes. ViewTable makes the two row lists and sets draw_type, which Draw reads to pick
 * the view. Server rows are read while table_info is built, so SetServerTable has to come before
 * CreateTableInfo for them to show.
 */
using System.Globalization;
using System.Reflection;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;
using Kit.Utilites;

namespace AIMGUI
{
    /// <summary>Browses the loaded configuration tables row by row, with the server's copy of a table under the local one.</summary>
    public sealed class AIMGUITableView : AIMGUIBaseBox<AIMGUITableView>
    {
        public enum DrawType { main = 0, table_view = 1 }

        public struct TableInfo
        {
            public string label;
            public string path;
            public Type stype;
            /// <summary>
            /// Shown in the Sync column only; AddTableInfo looks for server rows whatever its
            /// value.
            /// </summary>
            public bool is_sync;
            /// <summary>
            /// The names and the rows of both value lists come from one FieldInfo array, so
            /// position i is the same field in all three.
            /// </summary>
            public string[] fields_names;
            public List<string[]> local_values;
            public List<string[]> server_values;
        }

        public DataMgr? dataMgr;
        /// <summary>
        /// Null means no answer yet, an empty array an answer without rows; StatusLine,
        /// IsServerCallback and IsServerTableExists depend on the difference.
        /// </summary>
        public CSVMain[]? server_table;
        public bool is_local_cashe;
        public List<TableInfo> table_info = [];
        public DrawType draw_type = DrawType.main;
        public GuiStyle? label_style;
        public AIMGUICustomList main_lv = null!;
        public AIMGUICustomList? table_local_lv, table_server_lv;
        public string version = "";
        public string cur_table_path = "";

        /// <summary>Opened before the game's world exists: the tables are listed once its data manager is there.</summary>
        public bool waiting_for_world;

        // the window is made with the debug GUI, before the game's world and its managers exist
        public override void OnWndInit()
        {
            // Has to come first: the base method replaces widgets with a new list, and a main_lv
            // added earlier would get no updates.
            base.OnWndInit();
            name = "Table's View";
            version = Crescent.Engine.Platform.PlatformServices.HasCurrent ? Crescent.Engine.Platform.PlatformServices.Current.Environment.Version : "";
            main_lv = new AIMGUICustomList { font_size = 18 };
            main_lv.SetColumns([
                new AIMGUICustomList.ColumnInfo { name = "...", width = 60, type = AIMGUICustomList.ColumnType.action },
                new AIMGUICustomList.ColumnInfo { name = "Имя", width = 250, type = AIMGUICustomList.ColumnType.text },
                new AIMGUICustomList.ColumnInfo { name = "Sync", width = 80, type = AIMGUICustomList.ColumnType.text },
            ]);
            AddWidget(main_lv);
        }

        /// <summary>
        /// Without a data manager table_info stays as it was and waiting_for_world is set. The flag
        /// starts false, so OnUpdate polls only after this has been called once.
        /// </summary>
        public void OnStartWnd()
        {
            dataMgr = WorldModelLocator.GetInstance<DataMgr>() as DataMgr;
            waiting_for_world = dataMgr == null;
            if (!waiting_for_world) CreateTableInfo();
        }

        public override void OnUpdate(float dt)
        {
            base.OnUpdate(dt);
            // Ends by itself: OnStartWnd clears the flag once it has the manager, so the tables
            // are not rebuilt each frame. A disabled window does not poll.
            if (enabled && waiting_for_world && WorldModelLocator.GetInstance<DataMgr>() != null) OnStartWnd();
        }

        /// <summary>
        /// The main list is filled last because it mirrors table_info, fixed tables first and then
        /// the stages' placement tables.
        /// </summary>
        public void CreateTableInfo()
        {
            table_info = [];
            AddTableInfo<CSVConstData>("Константы", "Tables/Const", true);
            AddTableInfo<CSVSlotData>("Слот-Магазин", "Tables/SlotMachine/Slot_Store", true);
            AddTableInfo<CSVSlotRewardOrder>("Слот-Награды", "Tables/SlotMachine/Slot_Reward", true);
            AddTableInfo<CSVDailyBonusData>("ДейлиБонус", "Tables/DailyBonus", true);
            AddTableInfo<CSVStageData>("Stage's", "Tables/Stage/_Stages", true);
            AddTableInfo<CSVStageLevelData>("Stage's-Level's", "Tables/Stage/_Levels", true);
            AddTableInfo<CSVLevelsTotalData>("Level's Total", "Tables/LevelsTotal", false);
            AddTableInfo<CSVTarotData>("Taro", "Tables/TarotInfo", true);
            AddTableInfo<CSVDownloadData>("Download", "Tables/Download", false);
            GetLevelsFromMain();
            SetMainListViewData();
        }

        /// <summary>
        /// A stage's path serves as both label and path; stages that share a path give one entry,
        /// as AddTableInfo drops the second.
        /// </summary>
        public void GetLevelsFromMain()
        {
            if (dataMgr == null) return;
            foreach (var stage in dataMgr.GetCSVTable<CSVStageData>())
            {
                string path = dataMgr.GetStagePath(stage);
                AddTableInfo<CSVPlacementData>(path, path, true);
            }
        }

        /// <summary>Field names of a record type, public and not, in declaration order.</summary>
        public static FieldInfo[] RecordFields(Type t) =>
            t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).OrderBy(f => f.MetadataToken).ToArray();

        /// <summary>
        /// Invariant culture keeps the text the same on each machine, 1.5 as "1.5" and not "1,5". A
        /// null field gives an empty cell, and an array gives its type name, as nothing here looks
        /// inside it.
        /// </summary>
        public static string[] RowValues<T>(T row, FieldInfo[] fields) =>
            fields.Select(f => string.Format(CultureInfo.InvariantCulture, "{0}", f.GetValue(row))).ToArray();

        public void AddTableInfo<T>(string label, string path, bool is_sync) where T : new()
        {
            if (table_info.Any(t => t.path == path && t.stype == typeof(T))) return;
            var fields = RecordFields(typeof(T));
            // Without a data manager, or when it returns null for the path, the table is still
            // listed, with no local rows.
            var local = (dataMgr?.GetCSVTable<T>(path) ?? []).Select(r => RowValues(r, fields)).ToList();
            var server = server_table != null && dataMgr != null
                ? dataMgr.GetDataFomCSVMain<T>(path, server_table).Select(r => RowValues(r, fields)).ToList()
                : [];
            table_info.Add(new TableInfo
            {
                label = label, path = path, stype = typeof(T), is_sync = is_sync,
                fields_names = fields.Select(f => f.Name).ToArray(), local_values = local, server_values = server,
            });
        }

        public void SetMainListViewData()
        {
            main_lv.ClearData();
            for (int i = 0; i < table_info.Count; i++)
            {
                var t = table_info[i];
                main_lv.AddData([
                    new AIMGUICustomList.CellInfo { text = "->", action = (row, _) => ViewTable(row) },
                    new AIMGUICustomList.CellInfo { text = t.label },
                    new AIMGUICustomList.CellInfo { text = t.is_sync ? "True" : "False" },
                ]);
            }
        }

        public void SetServerTable(CSVMain[]? rows, bool is_local_cashe)
        {
            server_table = rows;
            this.is_local_cashe = is_local_cashe;
        }

        public bool IsServerTableExists() => server_table is { Length: > 0 };
        public bool IsServerCallback() => server_table != null;

        /// <summary>The status line under the header.</summary>
        public string StatusLine() =>
            server_table == null ? string.Format("версия: {0}, нет ответа сервера", version)
            : server_table.Length == 0 ? string.Format("версия: {0}, конфиг пуст", version)
            : is_local_cashe ? string.Format("версия: {0}, локальный кеш", version)
            : string.Format("версия: {0}, подгрузка конфига завершена", version);

        public void ViewTable(int index)
        {
            if (index < 0 || index >= table_info.Count) return;
            var t = table_info[index];
            cur_table_path = string.Format("[{0}] Текущие:", t.path);
            // The panel is shared out evenly with a floor of 100: a width of 1200 gives 150 each
            // for 8 fields, while 20 fields would get 60 and are raised to 100, 2000 in all.
            // Math.Max(1, ...) keeps a record without fields from dividing by zero.
            float w = Math.Max(100, AIMGUIManager.PanelRect().Width / Math.Max(1, t.fields_names.Length));
            var cols = t.fields_names.Select(n => new AIMGUICustomList.ColumnInfo { name = n, width = w, type = AIMGUICustomList.ColumnType.text }).ToList();
            draw_type = DrawType.table_view;
            // The lists of the table viewed before leave widgets, or they would go on getting
            // updates unseen and pile up with each view.
            if (table_local_lv != null) RemoveWidget(table_local_lv);
            if (table_server_lv != null) RemoveWidget(table_server_lv);
            table_local_lv = Fill(cols, t.local_values, index);
            table_server_lv = Fill(cols, t.server_values, index);
            AddWidget(table_local_lv);
            AddWidget(table_server_lv);
        }

        /// <summary>
        /// An empty row comes from a record type without fields; it is logged and left out. The
        /// index serves the log line only.
        /// </summary>
        private static AIMGUICustomList Fill(List<AIMGUICustomList.ColumnInfo> cols, List<string[]> rows, int index)
        {
            var lv = new AIMGUICustomList { font_size = 16 };
            lv.SetColumns(cols);
            foreach (var row in rows)
            {
                if (row.Length == 0)
                {
                    CDebug.LogFormat("table view problem: data length is 0 for index={0}", index);
                    continue;
                }
                lv.AddData(row.Select(v => new AIMGUICustomList.CellInfo { text = v }).ToList());
            }
            return lv;
        }

        public override void Draw()
        {
            if (draw_type == DrawType.main) OnDrawMain();
            else OnDrawTable();
        }

        public void OnDrawMain()
        {
            DrawHeader();
            var r = base_rect;
            label_style = new GuiStyle(Gui.Skin.Label) { FontSize = 18 };
            Gui.Label(new RectF(r.X + 10, 55, r.Width - 5, 30), StatusLine(), label_style);
            main_lv.Draw(r.X + 5, r.Y + 67, r.Width - 10, r.Height - 10 - 67);
        }

        public float DrawCustomHeader()
        {
            base_rect = AIMGUIManager.PanelRect();
            var r = base_rect;
            Gui.Box(r, name);
            if (Gui.Button(new RectF(r.X + 5, r.Y + 5, 30, 30), "<-"))
            {
                // Going back leaves both list fields set; ViewTable may then remove them a second
                // time, which does nothing for a list no longer in widgets.
                draw_type = DrawType.main;
                if (table_local_lv != null) RemoveWidget(table_local_lv);
                if (table_server_lv != null) RemoveWidget(table_server_lv);
            }
            if (Gui.Button(new RectF(r.X + r.Width - 35, r.Y + 5, 30, 30), "X")) enabled = false;
            return 35;
        }

        public void OnDrawTable()
        {
            DrawCustomHeader();
            // The back button may have been pressed in the header just drawn, so draw_type is
            // tested again here.
            if (draw_type != DrawType.table_view || table_local_lv == null || table_server_lv == null) return;
            var r = base_rect;
            label_style = new GuiStyle(Gui.Skin.Label) { FontSize = 15 };
            Gui.Label(new RectF(r.X + 10, 53, r.Width - 5, 25), cur_table_path, label_style);
            if (IsServerTableExists())
            {
                // Two equal lists with a caption 25 high between them: for a panel 700 high, h is
                // (700 - 99.5) / 2 = 300.25, the local list spans 63 to 363.25, the server list
                // 388.25 to 688.5, and 11.5 stays free.
                float h = (r.Height - 63 - 20 - 4 - 12.5f) / 2;
                table_local_lv.Draw(r.X + 5, r.Y + 63, r.Width - 10, h);
                Gui.Label(new RectF(r.X + 10, r.Y + 63 + h, r.Width - 5, 25), "Сервер:", label_style);
                table_server_lv.Draw(r.X + 5, r.Y + 63 + h + 25, r.Width - 10, h);
                LinkScroll();
            }
            else table_local_lv.Draw(r.X + 5, r.Y + 63, r.Width - 10, r.Height - 10 - 63);
        }

        /// <summary>The list scrolled this frame gives its position to the other.</summary>
        public void LinkScroll()
        {
            if (table_local_lv == null || table_server_lv == null) return;
            // The local list is asked first and wins if both were scrolled; with neither scrolled,
            // both keep their positions.
            if (table_local_lv.IsScrolled()) table_server_lv.containers_scroll_position = table_local_lv.containers_scroll_position;
            else if (table_server_lv.IsScrolled()) table_local_lv.containers_scroll_position = table_server_lv.containers_scroll_position;
        }
    }
}
