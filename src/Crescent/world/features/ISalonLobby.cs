using System.Numerics;

/// <summary>What the salon scene asks of its console, the salon lobby.</summary>
public interface ISalonLobby
{
    void CreatePersGrid(float tm_wait);
    void AddSalonSeanceLevel(int start_salon_seance_index, float tm_wait);
    void SetConsoleImmideatly(int start_salon_seance_index);
    void AddMoneyCounter(int start_salon_seance_index, float tm_wait);
    void AddReputationCounter(int start_salon_seance_index, float tm_wait);
    bool IsBusy();
    void SetSeanceValues(int salon_seance_index);
    void ClearPersWrap();
    /// <summary>Second result: the new client's portrait is in the strip.</summary>
    (bool shown, bool newPersInWrap) ShowPersWrap(int start_salon_seance_index, string pers_name, float tm_wait);
    Vector2 GetRecivPersGridPos();
    Vector2 GetPersPosInWrap(string pers_name);
    void CheckNodeAlarm();
}
