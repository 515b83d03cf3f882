/*
 * Decides at which finished levels a balance plan is due and keeps the counts behind that.
 * OnLevelCounter is the entry point after a level: it picks the weak and strong plan of the
 * level's extra kind, counts them and closes stretches that have run out. IsLevelCounter is the
 * question asked beforehand, whether a plan is due now. The counts live in the PlayerLevelCounter
 * record fetched through DataMgr, so this class keeps no progress itself. CheckLevelCounter has to
 * follow AddLevelCounter, or a finished stretch stays open.
 */
namespace Kit.Utilites
{
    /// <summary>
    /// Level counters of the balance plans: each plan counts finished levels in stretches of a constant length and is
    /// due at one level drawn at random in every stretch. Owns the <see cref="PlayerLevelCounter"/> record: a stretch
    /// is closed only when its count has reached its end, and its due level lies inside the new stretch.
    /// </summary>
    internal sealed class LevelCounters
    {
        private readonly DataMgr _data;

        public LevelCounters(DataMgr data) => _data = data;

        /// <summary>The draw of a plan's due level; the engine's random source by default.</summary>
        public Func<int, int, int> CounterRandom { get; set; } = (min, max) => Crescent.Engine.EngineContext.CurrentRandom.Range(min, max);

        public PlayerLevelCounter GetPlayerLevelCounter() => _data.FirstOrCreate<PlayerLevelCounter>();

        public void AddLevelCounter(LevelCounterPlan plan)
        {
            var c = GetPlayerLevelCounter();
            // The main plan has no counter, so it falls through and nothing is counted.
            switch (plan)
            {
                case LevelCounterPlan.medium_no_extra: c.current_count_b1_e0++; break;
                case LevelCounterPlan.heigth_no_extra: c.current_count_b2_e0++; break;
                case LevelCounterPlan.medium_extra: c.current_count_b1_e1++; break;
                case LevelCounterPlan.heigth_extra: c.current_count_b2_e1++; break;
            }
        }

        public bool IsLevelCounter(LevelCounterPlan plan)
        {
            var c = GetPlayerLevelCounter();
            // Due means exactly equal: one count before or after the drawn level answers false, as
            // does the main plan.
            return plan switch
            {
                LevelCounterPlan.medium_no_extra => c.current_count_b1_e0 == c.next_count_start_b1_e0,
                LevelCounterPlan.heigth_no_extra => c.current_count_b2_e0 == c.next_count_start_b2_e0,
                LevelCounterPlan.medium_extra => c.current_count_b1_e1 == c.next_count_start_b1_e1,
                LevelCounterPlan.heigth_extra => c.current_count_b2_e1 == c.next_count_start_b2_e1,
                _ => false,
            };
        }

        public void CheckLevelCounter(LevelCounterPlan plan)
        {
            var c = GetPlayerLevelCounter();
            switch (plan)
            {
                case LevelCounterPlan.medium_no_extra:
                    CloseStretch(ref c.cb1e0, ref c.nb1ce0, ref c.nscb1e0, ConstType.levelBalance1extra0, "b1_e0");
                    break;
                case LevelCounterPlan.heigth_no_extra:
                    CloseStretch(ref c.cb2e0, ref c.nb2ce0, ref c.nscb2e0, ConstType.levelBalance2extra0, "b2_e0");
                    break;
                case LevelCounterPlan.medium_extra:
                    CloseStretch(ref c.cb1e1, ref c.ncb1e1, ref c.nscb1e1, ConstType.levelBalance1extra1, "b1_e1");
                    break;
                case LevelCounterPlan.heigth_extra:
                    CloseStretch(ref c.cb2e1, ref c.ncb2e1, ref c.nscb2e1, ConstType.levelBalance2extra1, "b2_e1");
                    break;
            }
        }

        /// <summary>
        /// With current 10, next 10 and a length of 10, current stays 10, next becomes 20 and the
        /// due level is drawn from 10 and 20. The values are passed by ref because all three are
        /// written back to the record.
        /// </summary>
        private void CloseStretch(ref int current, ref int next, ref int start, ConstType length, string name)
        {
            if (current < next) return;
            // Drops any overshoot, so the new stretch begins exactly where the old one ended.
            current = next;
            next += _data.GetConstVal(length);
            // A constant of zero leaves no room for a draw; the due level is then the current
            // count, so the plan is due at once.
            start = next > current ? CounterRandom(current, next) : current;
            CDebug.LogFormat("check level counter: current_count_{3}={0}, next_count_{3}={1}, next_count_start_{3}={2}",
                current, next, start, name);
        }

        /// <summary>Counts a finished level in both strengths of its extra kind.</summary>
        public void OnLevelCounter(LevelInfo info)
        {
            bool extras = info.extra_count > 0;
            var weak = extras ? LevelCounterPlan.medium_extra : LevelCounterPlan.medium_no_extra;
            var strong = extras ? LevelCounterPlan.heigth_extra : LevelCounterPlan.heigth_no_extra;
            // A plan of the other extra kind, or main, matches neither name and takes the last
            // branch, where both counters move.
            var plan = (LevelCounterPlan)info.level_plan;
            if (plan == strong) CountHolding(strong, weak);
            else if (plan == weak) CountHolding(weak, strong);
            else
            {
                AddLevelCounter(weak);
                AddLevelCounter(strong);
                CheckLevelCounter(weak);
                CheckLevelCounter(strong);
            }
        }

        private void CountHolding(LevelCounterPlan played, LevelCounterPlan other)
        {
            AddLevelCounter(played);
            CheckLevelCounter(played);
            // A plan that is due but was not the one played keeps its count, so it is still due
            // for the next level instead of being skipped.
            if (IsLevelCounter(other)) return;
            AddLevelCounter(other);
            CheckLevelCounter(other);
        }
    }
}
