/// <summary>Errors of the interface services that must always show.</summary>
internal static class UiLog
{
    public static Action<string>? Sink { get; set; }

    public static void Error(string text)
    {
        if (Sink is { } sink) sink(text);
        else Console.Error.WriteLine(text);
    }
}
