/*
 * Forwards DataMgr's level counter calls to one LevelCounters object, which holds the rules and
 * the random source.
 */
namespace Kit.Utilites
{
    public partial class DataMgr
    {
        private readonly LevelCounters _counters;

        /// <summary>
        /// No copy is kept here: a function set through this property replaces the one inside the
        /// counters.
        /// </summary>
        public Func<int, int, int> CounterRandom { get => _counters.CounterRandom; set => _counters.CounterRandom = value; }
        public PlayerLevelCounter GetPlayerLevelCounter() => _counters.GetPlayerLevelCounter();
        public void AddLevelCounter(LevelCounterPlan plan) => _counters.AddLevelCounter(plan);
        public bool IsLevelCounter(LevelCounterPlan plan) => _counters.IsLevelCounter(plan);
        public void CheckLevelCounter(LevelCounterPlan plan) => _counters.CheckLevelCounter(plan);
        public void OnLevelCounter(LevelInfo info) => _counters.OnLevelCounter(info);
    }
}
