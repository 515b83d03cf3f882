/// <summary>An open read scope (<see cref="GameFieldInfo.ReadScope"/>); disposing it ends the scope.</summary>
internal readonly ref struct ReadScopeHandle(RankScope scope)
{
    public void Dispose() => scope.End();
}
