namespace Kit.Utilites
{
    /// <summary>Marks an answered team-chest top.</summary>
    public struct GetChestTopComplete
    {
        public float tm_wait;
    }

    /// <summary>Marks an answered groupment top.</summary>
    public struct GetGrouopmenTopComplete
    {
        public float tm_wait;
    }

    public struct ContestChestRewardComponent
    {
    }

    public struct ContestGroupmentRewardComponent
    {
    }
}
