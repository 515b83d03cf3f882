/// <summary>The level folders of the editor; map locations themselves are indexes into the stage table.</summary>
public enum LocType
{
    Loc01, Loc02, Loc03, Loc04, Loc05, Loc06, Loc07, Loc08, Loc09,
}
