/*
 * Walks the player tables one after another and writes each mended value back into the record it
 * came from. AtLeastZero handles the values whose only rule is not being negative; item types,
 * locations and the slot reward index have their own tests and go straight to Checked. Both
 * helpers only return a value, so a mend takes effect through the assignment at the call. The
 * tables must be filled before the check runs, as PlayerSave.SetCurrentWrapData does by installing
 * the loaded arrays before it asks for the check.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// Range checks of a loaded player file: counts, totals and wins are at least 0, indexes lie inside their tables,
    /// and a value out of range takes its default with a log line, so one bad value costs only itself. Holds no state:
    /// it reads and mends the player tables it is handed.
    /// </summary>
    internal sealed class LoadedValueChecks
    {
        /// <summary>
        /// Tables are fetched from here on each run and not kept, so arrays installed since the
        /// last run are the ones checked.
        /// </summary>
        private readonly DataMgr _data;

        public LoadedValueChecks(DataMgr data) => _data = data;

        /// <summary>
        /// Rows are used without a null test; PlayerSave.Install drops null rows before they reach
        /// the tables. The loops need the stored records themselves: mending copies, such as
        /// CopyTable gives, would change nothing.
        /// </summary>
        internal void CheckLoadedValues()
        {
            foreach (var item in _data.GetDataTable<PlayerItemInfo>())
            {
                // The enum value is tested, but the raw int pt is what gets logged and replaced by
                // 0.
                if (!Enum.IsDefined(item.playerType)) item.pt = Checked("item type", item.pt, 0);
                // Read after the type check, and used to make the labels specific, as in "coins
                // count".
                string name = item.playerType.ToString();
                item.c = AtLeastZero(name + " count", item.c);
                item.tg = AtLeastZero(name + " total get", item.tg);
                item.ts = AtLeastZero(name + " total spend", item.ts);
            }
            foreach (var s in _data.GetDataTable<PlayerTotalStat>())
            {
                s.wc = AtLeastZero("wins", s.wc);
                s.los = AtLeastZero("losses", s.los);
                s.mwc = AtLeastZero("main location wins", s.mwc);
                s.sc = AtLeastZero("level starts", s.sc);
                s.lsc = AtLeastZero("level start count", s.lsc);
            }
            // A count of 0 switches off the upper bound below, so a saved location is not reset
            // when there are no locations to compare it with.
            int stages = _data.GetLocationCount();
            foreach (var g in _data.GetDataTable<PlayerGeneralInfo>())
            {
                // Valid indexes run from 0 to stages - 1: with 10 locations, 9 stays and 10
                // becomes 0. With none, 10 stays and only a negative value is reset.
                if (g.cl < 0 || (stages > 0 && g.cl >= stages)) g.cl = Checked("play location", g.cl, 0);
                if (g.wll < 0 || (stages > 0 && g.wll >= stages)) g.wll = Checked("load location", g.wll, 0);
                g.cli = AtLeastZero("placement index", g.cli);
                g.clc = AtLeastZero("placement cycle", g.clc);
                g.ei = AtLeastZero("extra index", g.ei);
                g.ec = AtLeastZero("extra cycle", g.ec);
                g.ac = AtLeastZero("start count", g.ac);
                g.apt = AtLeastZero("play time", g.apt);
                g.dbc = AtLeastZero("daily bonus count", g.dbc);
                g.dbd = AtLeastZero("daily bonus day", g.dbd);
                g.rusc = AtLeastZero("rating prompts", g.rusc);
                g.lec = AtLeastZero("level extra count", g.lec);
                g.pl = AtLeastZero("player level", g.pl);
                g.ssi = AtLeastZero("seance index", g.ssi);
                g.sli = AtLeastZero("salon level index", g.sli);
                g.sbi = AtLeastZero("blitz index", g.sbi);
            }
            // The label includes the row's lt, so the log tells which level index was bad.
            foreach (var l in _data.GetDataTable<PlayerLevelIndexInfo>()) l.i = AtLeastZero(l.lt + " level index", l.i);
            foreach (var t in _data.GetDataTable<PlayerTarotData>())
            {
                t.ci = AtLeastZero("tarot card", t.ci);
                t.pi = AtLeastZero("tarot piece", t.pi);
                t.sc = AtLeastZero("tarot stars", t.sc);
            }
            foreach (var s in _data.GetDataTable<PlayerSlotInfo>())
            {
                // Here -1 is a legal value and also the default, so AtLeastZero would wrongly turn
                // it into 0; -2 becomes -1.
                if (s.si < -1) s.si = Checked("slot reward index", s.si, -1);
                s.sn = AtLeastZero("slot number", s.sn);
            }
            foreach (var e in _data.GetDataTable<PlayerTLEInfo>())
            {
                e.cli = AtLeastZero("event level index", e.cli);
                e.lec = AtLeastZero("event extra count", e.lec);
                e.tl = AtLeastZero("talisman level", e.tl);
            }
            foreach (var f in _data.GetDataTable<PlayerFreeCoinsInfo>())
            {
                f.c = AtLeastZero("free coins reward index", f.c);
                f.llc = AtLeastZero("free coins lost levels", f.llc);
            }
            foreach (var d in _data.GetDataTable<PlayerDialogInfo>()) d.i = AtLeastZero("dialogue index", d.i);
            foreach (var a in _data.GetDataTable<PlayerAdsInfo>()) a.cc = AtLeastZero("ads coins count", a.cc);
            foreach (var s in _data.GetDataTable<PlayerStatisticInfo>())
            {
                s.bw = AtLeastZero("wild boosters bought", s.bw);
                s.bu = AtLeastZero("undo boosters bought", s.bu);
                s.be = AtLeastZero("extra boosters bought", s.be);
            }
            foreach (var c in _data.GetDataTable<PlayerLevelCounter>())
            {
                // The counters of this table share one label, so a log line shows the bad value
                // but not which counter held it.
                c.nscb1e0 = AtLeastZero("level counter", c.nscb1e0);
                c.nscb2e0 = AtLeastZero("level counter", c.nscb2e0);
                c.nscb1e1 = AtLeastZero("level counter", c.nscb1e1);
                c.nscb2e1 = AtLeastZero("level counter", c.nscb2e1);
                c.cb1e0 = AtLeastZero("level counter", c.cb1e0);
                c.nb1ce0 = AtLeastZero("level counter", c.nb1ce0);
                c.cb2e0 = AtLeastZero("level counter", c.cb2e0);
                c.nb2ce0 = AtLeastZero("level counter", c.nb2ce0);
                c.cb1e1 = AtLeastZero("level counter", c.cb1e1);
                c.ncb1e1 = AtLeastZero("level counter", c.ncb1e1);
                c.cb2e1 = AtLeastZero("level counter", c.cb2e1);
                c.ncb2e1 = AtLeastZero("level counter", c.ncb2e1);
            }
        }

        /// <summary>
        /// Zero and above pass through unlogged; a coins count of -3 logs "coins count=-3 out of
        /// range, 0 used" and gives 0.
        /// </summary>
        private static int AtLeastZero(string what, int value) => value < 0 ? Checked(what, value, 0) : value;

        /// <summary>
        /// Makes no test of its own: the caller has already found the value bad, and must store the
        /// returned fallback.
        /// </summary>
        private static int Checked(string what, int value, int fallback)
        {
            EngineLog.Error(string.Format("player data: {0}={1} out of range, {2} used", what, value, fallback));
            return fallback;
        }
    }
}
