/*
 * Holds four small boxes of the debug console: a slot timing editor, a haptics test, a question
 * about cancelling the config load, and a note about an ad window. Each Draw runs its header call
 * first and then lays its controls out from base_rect. The timing editor has the longest path:
 * SetConfig turns a config into texts, Draw lets them be edited, OnStart parses them back into
 * cfg, and Apply hands the result to the slot location that CurrentSlot finds. Reset takes the
 * same last step with fixed values.
 */
using System.Globalization;
using Crescent.Engine.Backend;
using Crescent.Engine.Gui;
using Kit.Utilites;

namespace AIMGUI
{
    /// <summary>Edits the reel timings of the slot location on screen.</summary>
    public sealed class AIMGUISlotConfigBox : AIMGUIBaseBox<AIMGUISlotConfigBox>
    {
        /// <summary>The location on screen; by default the location manager's current one.</summary>
        public static Func<BaseLocation?>? CurrentLocation => Run.CurrentLocation;

        /// <summary>The run's source of the slot location, in place of the location manager's (tests).</summary>
        public sealed class RunOptions { public Func<BaseLocation?>? CurrentLocation; }

        /// <summary>
        /// Options come from the current RunState, so a test sets its location source there and
        /// CurrentSlot picks it up at the next call.
        /// </summary>
        public static RunOptions Run => RunState<RunOptions>.Current;

        /// <summary>What "Reset" gives the slot location.</summary>
        public static SlotConfig ResetConfig => new()
        {
            tmmove = 1.0f, delta_slot_tm = 0.5f, curdelta_start_slot_tm_1 = 0.3f, curdelta_start_slot_tm_2 = 0.3f,
            curdelta_start_slot_tm_3 = 0.3f, move_speed = 10000, time_to_speed = 0,
        };

        public string tmmove_str = "", delta_slot_tm_str = "", curdelta_start_slot_tm_1_str = "", curdelta_start_slot_tm_2_str = "",
            curdelta_start_slot_tm_3_str = "", move_speed_str = "";
        public GuiStyle? input_style, label_style;
        /// <summary>
        /// Last values that parsed. It also carries settings that have no text field, such as
        /// time_to_speed, which "Start" passes on as SetConfig received them.
        /// </summary>
        public SlotConfig cfg;

        /// <summary>
        /// Same order as the texts array in Draw; the two are matched by index, so a new row must
        /// be added to both and to the loop's count of 6.
        /// </summary>
        private static readonly string[] Labels = ["Вращение", "Делта конца", "Делта старт 1", "Делта старт 2", "Делта старт 3", "Скорость "];

        public void SetConfig(SlotConfig config)
        {
            cfg = config;
            tmmove_str = F(cfg.tmmove);
            delta_slot_tm_str = F(cfg.delta_slot_tm);
            curdelta_start_slot_tm_1_str = F(cfg.curdelta_start_slot_tm_1);
            curdelta_start_slot_tm_2_str = F(cfg.curdelta_start_slot_tm_2);
            curdelta_start_slot_tm_3_str = F(cfg.curdelta_start_slot_tm_3);
            move_speed_str = F(cfg.move_speed);
        }

        /// <summary>
        /// Invariant culture writes 0.5 with a point on every system, which is the form that Read
        /// accepts.
        /// </summary>
        private static string F(float v) => string.Format(CultureInfo.InvariantCulture, "{0}", v);

        public override void Draw()
        {
            DrawHeader();
            var r = base_rect;
            // Built on the first draw, when the skin is read, and reused on later draws.
            input_style ??= new GuiStyle(Gui.Skin.TextField) { FontSize = 30 };
            label_style ??= new GuiStyle(Gui.Skin.Label);
            // The text fields work on this local array, so the edited strings must be copied back
            // to the fields after the loop or the typing would be lost on the next draw.
            string[] texts = [tmmove_str, delta_slot_tm_str, curdelta_start_slot_tm_1_str, curdelta_start_slot_tm_2_str, curdelta_start_slot_tm_3_str, move_speed_str];
            for (int k = 0; k < 6; k++)
            {
                // Rows are 42 apart: the first starts at 35 and the sixth at 245, ending at 285,
                // just above the buttons at 287.
                float y = 35 + 42 * k;
                Gui.Label(new RectF(r.X + 5, y, 150, 40), Labels[k], label_style);
                texts[k] = Gui.TextField(new RectF(r.X + 160, y, 150, 40), texts[k], input_style);
            }
            (tmmove_str, delta_slot_tm_str, curdelta_start_slot_tm_1_str, curdelta_start_slot_tm_2_str, curdelta_start_slot_tm_3_str, move_speed_str) =
                (texts[0], texts[1], texts[2], texts[3], texts[4], texts[5]);
            if (Gui.Button(new RectF(r.X + 10, 287, 150, 40), "Start")) OnStart();
            if (Gui.Button(new RectF(r.X + 162, 287, 150, 40), "Reset")) OnReset();
        }

        /// <summary>Fields that read as numbers replace their value; the whole set goes to the slot location.</summary>
        public bool OnStart()
        {
            // A text that does not parse leaves its value in cfg alone, so one bad field does not
            // stop the other five from being applied.
            Read(tmmove_str, ref cfg.tmmove);
            Read(delta_slot_tm_str, ref cfg.delta_slot_tm);
            Read(curdelta_start_slot_tm_1_str, ref cfg.curdelta_start_slot_tm_1);
            Read(curdelta_start_slot_tm_2_str, ref cfg.curdelta_start_slot_tm_2);
            Read(curdelta_start_slot_tm_3_str, ref cfg.curdelta_start_slot_tm_3);
            Read(move_speed_str, ref cfg.move_speed);
            return Apply(cfg);
        }

        /// <summary>The slot location gets the default timings; the box's own texts stay.</summary>
        public bool OnReset() => Apply(ResetConfig);

        /// <summary>The slot location on screen, or none.</summary>
        public static SlotLocation? CurrentSlot() =>
            (CurrentLocation != null ? CurrentLocation() : WorldModelLocator.GetModelInstance<LocationMgr>()?.GetCurrentLocObj()) as SlotLocation;

        /// <summary>
        /// Replaces the whole config of the slot's reels. On any other location, or none, it logs
        /// an error and returns false, and nothing is changed.
        /// </summary>
        private static bool Apply(SlotConfig times)
        {
            if (CurrentSlot() is { } slot)
            {
                slot.reels.config = times;
                return true;
            }
            EngineLog.Error("slot config: the current location is not the slot location");
            return false;
        }

        private static void Read(string text, ref float value)
        {
            // Takes a sign, a decimal point and an exponent but no thousands separator: "1.5" and
            // "2e3" are read, while "1,5" and an empty text keep the old value.
            if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) value = v;
        }
    }

    /// <summary>Plays each haptic once.</summary>
    public sealed class AIMGUIVibrationTest : AIMGUIBaseBox<AIMGUIVibrationTest>
    {
        public override void Draw()
        {
            DrawHeader();
            var x = base_rect.X;
            if (Gui.Button(new RectF(x + 10, 35, 100, 60), "soft")) StartVibration(VibrationType.soft);
            if (Gui.Button(new RectF(x + 112, 35, 100, 60), "success")) StartVibration(VibrationType.success);
            if (Gui.Button(new RectF(x + 214, 35, 100, 60), "rigid")) StartVibration(VibrationType.rigid);
            if (Gui.Button(new RectF(x + 10, 105, 100, 60), "failure")) StartVibration(VibrationType.failure);
            if (Gui.Button(new RectF(x + 112, 105, 100, 60), "selection")) StartVibration(VibrationType.selection);
        }

        /// <summary>
        /// Does nothing when no vibration manager is registered.
        /// </summary>
        public void StartVibration(VibrationType type) => WorldModelLocator.GetModelInstance<VibrationMgr>()?.CreateVibration(type, 0);
    }

    public sealed class AIMGUICancelPlayerProgress : AIMGUIBaseBox<AIMGUICancelPlayerProgress>
    {
        public GuiStyle? label_style;

        /// <summary>
        /// Stands in for DrawHeader in this box. It must run before base_rect is read, since it
        /// sets the rectangle anew on each draw.
        /// </summary>
        public float DrawNoCloseHeader()
        {
            base_rect = AIMGUIManager.PanelRect();
            Gui.Box(base_rect, name);
            return 5;
        }

        public override void Draw()
        {
            DrawNoCloseHeader();
            var r = base_rect;
            // Word wrap lets the long question break within the label's 60 pixel height.
            label_style ??= new GuiStyle(Gui.Skin.Label) { WordWrap = true };
            Gui.Label(new RectF(r.X + 10, 5, r.Width - 5, 60), "Хотите отменить загрузку конфига с сервера?", label_style);
            // Hides the box by clearing enabled. The two buttons meet around the middle of the
            // panel: this one ends 2 pixels left of it and the next one starts on it.
            if (Gui.Button(new RectF(r.Width / 2 - 202, 85, 200, 60), "Вернуться к окну выбора")) enabled = false;
            Gui.Button(new RectF(r.Width / 2, 85, 200, 60), "Играть локальный прогресс");
        }
    }

    public sealed class AIMGUIAdsWindowInfo : AIMGUIBaseBox<AIMGUIAdsWindowInfo>
    {
        public GuiStyle? label_style;
        /// <summary>
        /// Set from outside; Draw puts it after the fixed text on each draw, so a change shows at
        /// the next one.
        /// </summary>
        public string info = "";

        public override void Draw()
        {
            DrawHeader();
            label_style ??= new GuiStyle(Gui.Skin.Label);
            Gui.Label(new RectF(base_rect.X + 10, 35, base_rect.Width - 5, 60), string.Format("Запустили рекламное окно: {0}", info), label_style);
        }
    }
}
