// The level's end (LevelEnd) behind the model's named operations.
public partial class GameFieldInfo
{
    private readonly LevelEnd level_end;

    public bool IsGameComplete() => level_end.IsGameComplete();
    public bool IsCompleteViewExists() => level_end.IsCompleteViewExists();
    public void CreateGameComplete() => level_end.CreateGameComplete();
    internal bool IsFlightPending() => level_end.IsFlightPending();
    public int CreateDeckToCoins() => level_end.CreateDeckToCoins();
    public bool IsMoveToScoreExists(int card_id) => level_end.IsMoveToScoreExists(card_id);
    public bool IsCardFallExists() => level_end.IsCardFallExists();
    public void CreateCardFall() => level_end.CreateCardFall();
    public void CreateGameLose() => level_end.CreateGameLose();
    public void CreateGameLose(float wait) => level_end.CreateGameLose(wait);
    public void MoveHandDeckCardDown() => level_end.MoveHandDeckCardDown();
    public void MoveHandDeckCardUp() => level_end.MoveHandDeckCardUp();

    /// <summary>The level was given up from the quit window (a loss otherwise comes from a bomb).</summary>
    public bool gave_up => level_end.GaveUp;
}
