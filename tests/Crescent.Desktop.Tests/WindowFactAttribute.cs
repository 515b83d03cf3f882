namespace Crescent.Desktop.Tests;

/// <summary>A test that needs a real display; skipped, saying why, when DISPLAY is not set.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "no DISPLAY: window tests run under Xvfb (bash scripts/test)";
    }
}

[CollectionDefinition("Window", DisableParallelization = true)]
public sealed class WindowCollection;
