using Crescent.Engine.Platform;

namespace Crescent.Engine.Tests.Platform;

public class FoldedClicksTests
{
    /// <summary>
    /// Frames apart by spaces: in each, P and R are the raw press and release read in that frame, in order, and
    /// * says the window's own state saw the button down. The expected string has a 1 for each frame that
    /// reports a click the window did not see.
    /// </summary>
    [Theory]
    [InlineData("PR", "1")]                 // both read in one frame, the window saw neither
    [InlineData("P R", "01")]               // the press read before a frame's input, the release after it
    [InlineData("P - - R", "0001")]         // the press held over frames the window never saw
    [InlineData("P* R*", "00")]             // the window saw this click: it is its own
    [InlineData("PR*", "0")]                // both read, and the window saw it down at one poll
    [InlineData("P* - R", "000")]           // the window saw the press; the release adds no click
    [InlineData("P*R PR", "01")]            // the window's click, then one it lost
    [InlineData("PRPR", "1")]               // two in one frame are one tap
    [InlineData("R", "0")]                  // a release whose press came before the reader opened
    [InlineData("PR -", "10")]              // a click is told once
    public void A_click_the_window_folded_away_is_told_once(string frames, string expected)
    {
        var clicks = new FoldedClicks();
        var told = "";
        foreach (var frame in frames.Split(' '))
        {
            foreach (char c in frame)
                if (c == 'P') clicks.Press();
                else if (c == 'R') clicks.Release();
            told += clicks.EndFrame(windowSawDown: frame.Contains('*')) ? "1" : "0";
        }
        Assert.Equal(expected, told);
    }
}
