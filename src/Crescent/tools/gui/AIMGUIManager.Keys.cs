using System.Text.Json;
using Crescent.Engine.Platform;
using Crescent.Engine.Gui;

namespace AIMGUI
{
    public sealed partial class AIMGUIManager
    {
        public const string KeyFileName = "keymanager.cfg";

        public List<KeyCodeInfo> key_code_info = null!;
        public List<KeyActionInfo> act_info = null!;

        /// <summary>Where the key file lives; by default the persistent folder of the running platform.</summary>
        public static Func<string?>? PersistentFolder => Run.PersistentFolder;

        public void AddKeyCodeInfo(KeyAction action, string label, int press1, int press2, int down) =>
            key_code_info.Add(new KeyCodeInfo { index = action, label = label, press_key_code_1 = press1, press_key_code_2 = press2, down_key_code = down });

        /// <summary>Once a frame: the last binding in list order whose held keys are held and whose key went down is left pending.</summary>
        public void RunGetKeyCode(GuiContext keys)
        {
            if (!keys.AnyKeyHeld) return;
            foreach (var k in key_code_info)
            {
                if (k.press_key_code_1 != 0)
                {
                    if (!keys.KeyHeld(k.press_key_code_1)) continue;
                    if (k.press_key_code_2 != 0 && !keys.KeyHeld(k.press_key_code_2)) continue;
                }
                if (k.down_key_code != 0 && keys.KeyDown(k.down_key_code))
                {
                    act_info.Clear();
                    act_info.Add(new KeyActionInfo { index = k.index, frame_count = 0 });
                }
            }
        }

        /// <summary>Once a frame: ages pending actions; one not taken is gone after its fourth pass.</summary>
        public void RunClearKeyCode()
        {
            for (int i = act_info.Count - 1; i >= 0; i--)
            {
                var a = act_info[i];
                a.frame_count++;
                if (a.frame_count >= 4) act_info.RemoveAt(i);
                else act_info[i] = a;
            }
        }

        public bool GetActKeyCodeAndClear(KeyAction action)
        {
            for (int i = act_info.Count - 1; i >= 0; i--)
            {
                if (act_info[i].index != action) continue;
                act_info.RemoveAt(i);
                return true;
            }
            return false;
        }

        public void ClearKeyActInfoByIndex(KeyAction action) => act_info.RemoveAll(a => a.index == action);

        public int GetKeyCodeArrayIndex(KeyAction action) => key_code_info.FindIndex(k => k.index == action);

        /// <summary>The text of a binding's keys: "{0}+{1}+{2}", "{0}+{1}", the down key alone, or empty.</summary>
        public static string GetKeyText(KeyCodeInfo k)
        {
            if (k.press_key_code_1 == 0) return k.down_key_code == 0 ? "" : KeyNames.Name(k.down_key_code);
            if (k.down_key_code == 0) return "";
            if (k.press_key_code_2 != 0)
                return string.Format("{0}+{1}+{2}", KeyNames.Name(k.press_key_code_1), KeyNames.Name(k.press_key_code_2), KeyNames.Name(k.down_key_code));
            return string.Format("{0}+{1}", KeyNames.Name(k.press_key_code_1), KeyNames.Name(k.down_key_code));
        }

        /// <summary>Fills a custom data box with one row per binding: its keys (a key-entry cell) and its label.</summary>
        public void OnAIMGUIKeyMgrWnd(AIMGUICustomDataBox box)
        {
            box.SetColumns([
                new AIMGUICustomList.ColumnInfo { name = "Key", width = 350, type = AIMGUICustomList.ColumnType.key_edit_text },
                new AIMGUICustomList.ColumnInfo { name = "Label", width = 300, type = AIMGUICustomList.ColumnType.text },
            ]);
            box.ClearData();
            foreach (var k in key_code_info)
            {
                box.AddData([
                    new AIMGUICustomList.CellInfo { text = GetKeyText(k), action = (_, c) => OnSaveKeyList(box, c) },
                    new AIMGUICustomList.CellInfo { text = k.label },
                ]);
            }
        }

        /// <summary>Takes the bindings back from the box's key texts and stores what the box shows.</summary>
        public void OnSaveKeyList(AIMGUICustomDataBox box, int column)
        {
            var texts = box.GetListColumnValues(column);
            for (int i = 0; i < key_code_info.Count && i < texts.Count; i++)
            {
                var k = key_code_info[i];
                var parts = (texts[i] ?? "").Split('+');
                switch (parts.Length)
                {
                    case 3:
                        k.press_key_code_1 = GetKeyCodeByName(0, parts[0]);
                        k.press_key_code_2 = GetKeyCodeByName(0, parts[1]);
                        k.down_key_code = GetKeyCodeByName(0, parts[2]);
                        break;
                    case 2:
                        k.press_key_code_1 = GetKeyCodeByName(0, parts[0]);
                        k.press_key_code_2 = 0;
                        k.down_key_code = GetKeyCodeByName(0, parts[1]);
                        break;
                    default:
                        k.press_key_code_1 = k.press_key_code_2 = 0;
                        k.down_key_code = GetKeyCodeByName(0, parts[0]);
                        break;
                }
                key_code_info[i] = k;
            }
            SaveKeyConfig();
        }

        /// <summary>The key code whose name is the text; 0 when none matches.</summary>
        public int GetKeyCodeByName(int count, string name) => KeyNames.Code(name);

        private static string? KeyFilePath()
        {
            string? folder = PersistentFolder != null ? PersistentFolder()
                : PlatformServices.HasCurrent ? PlatformServices.Current.Environment.PersistentDataPath : null;
            return folder == null ? null : Path.Combine(folder, KeyFileName);
        }

        /// <summary>Writes the bindings to the key file: a temporary file first, then renamed over the old one.</summary>
        public bool SaveKeyConfig()
        {
            string? path = KeyFilePath();
            if (path == null) return false;
            var cfg = key_code_info.Select(k => new KeyActionCfg
            {
                press_key_code_1 = k.press_key_code_1, press_key_code_2 = k.press_key_code_2, down_key_code = k.down_key_code, act = k.index,
            }).ToList();
            try
            {
                Crescent.Engine.Platform.FileSystem.ReplaceAtomic(path, JsonSerializer.Serialize(cfg));
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error("key manager: can't save " + path + ": " + e.Message);
                return false;
            }
        }

        /// <summary>Applies the key file to the bindings of the same action; a missing or broken file changes nothing.</summary>
        public void GetKeyCodeFromConfig()
        {
            string? path = KeyFilePath();
            if (path == null || !File.Exists(path)) return;
            List<KeyActionCfg>? cfg;
            try
            {
                cfg = JsonSerializer.Deserialize<List<KeyActionCfg>>(Kit.Utilites.FileUtility.ReadAllStrFromFile(path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
            {
                EngineLog.Error("key manager: can't read " + path + ": " + e.Message);
                return;
            }
            if (cfg == null) return;
            foreach (var c in cfg)
            {
                int i = GetKeyCodeArrayIndex(c.act);
                if (i < 0) continue;
                var k = key_code_info[i];
                k.press_key_code_1 = c.press_key_code_1;
                k.press_key_code_2 = c.press_key_code_2;
                k.down_key_code = c.down_key_code;
                key_code_info[i] = k;
            }
        }
    }

    /// <summary>Names of the key codes, as shown and typed in the key manager.</summary>
    public static class KeyNames
    {
        private static readonly Dictionary<int, string> Names = Build();
        private static readonly Dictionary<string, int> Codes = Names.GroupBy(p => p.Value).ToDictionary(g => g.Key, g => g.First().Key, StringComparer.Ordinal);

        public static string Name(int code) => Names.TryGetValue(code, out var n) ? n : code.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public static int Code(string name) => Codes.TryGetValue(name.Trim(), out int c) ? c : 0;

        private static Dictionary<int, string> Build()
        {
            var d = new Dictionary<int, string>();
            foreach (var f in typeof(KeyCode).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(int)))
            {
                int v = (int)f.GetRawConstantValue()!;
                if (v != 0) d.TryAdd(v, f.Name);
            }
            for (char c = 'A'; c <= 'Z'; c++) d[c] = c.ToString();
            for (int n = 1; n <= 12; n++) d[KeyCode.Function(n)] = "F" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return d;
        }
    }
}
