/*
 * Puts the level's layout checks on the field itself and keeps no state of its own: arguments go
 * on unchanged and the helper's answer comes straight back. Nearly all the work is done by checks;
 * the last-hand ice check is the one that goes to ice_check. Callers either name the checks they
 * want through an int check_type or call a single check by its own method.
 */
using System.Numerics;

// Layout faults a level designer must fix before a level ships (LayoutChecks, LastHandIceCheck).
public partial class GameFieldInfo
{
    /// <summary>
    /// Separate bits, so one int can carry several: 1 + 4 = 5 still reads as card types and
    /// last-hand ice. A further check would need 8.
    /// </summary>
    public const int CheckCardTypes = 1, CheckDeckSize = 2, CheckLastHandIce = 4;

    public ErrorInfo[] GetFieldErrors(int check_type) => checks.GetFieldErrors(check_type);
    public string[] GetFieldErrorsStr(int check_type) => checks.GetFieldErrorsStr(check_type);
    public ErrorInfo[] GetCheckErrors() => checks.GetCheckErrors();
    public string[] GetCheckErrorsString() => checks.GetCheckErrorsString();
    public int[] GetDepthError() => checks.GetDepthError();
    public int[] GetOutFieldError() => checks.GetOutFieldError();
    public void GetFieldBounds(out float l, out float r, out float t, out float b) => checks.GetFieldBounds(out l, out r, out t, out b);
    public bool IsCardInRectangle(Cell card, Vector2 ul, Vector2 ll, Vector2 ur, Vector2 lr) => checks.IsCardInRectangle(card, ul, ll, ur, lr);
    public int[] GetAngleError() => checks.GetAngleError();
    public int[] GetHandCardError() => checks.GetHandCardError();
    public int[] GetCardTypeError() => checks.GetCardTypeError();
    public int[] GetPosError() => checks.GetPosError();
    public int[] GetCarrotRabbitError() => checks.GetCarrotRabbitError();
    public int[] GetOutTipsCardError() => checks.GetOutTipsCardError();
    public int[] GetDeckCardCountError() => checks.GetDeckCardCountError();
    public int[] GetDistError() => checks.GetDistError();
    public int[] GetDistErrorIntersect() => checks.GetDistErrorIntersect();
    public int[] GetDeckCardNotDefaultError() => checks.GetDeckCardNotDefaultError();
    public float GetCardClipArea(Cell card) => checks.GetCardClipArea(card);
    /// <summary>
    /// Works from the two cards alone, so it goes to the LayoutChecks type and needs no field.
    /// </summary>
    public static double GetOverlapArea(Cell a, Cell b) => LayoutChecks.GetOverlapArea(a, b);

    public int[] GetLastHandIceError() => ice_check.GetLastHandIceError();
}
