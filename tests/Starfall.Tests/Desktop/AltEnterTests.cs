namespace Starfall.Tests.Desktop;

public sealed class AltEnterTests
{
    /// <summary>
    /// Frames of keys, one a character: "." nothing, "e" Enter, "a" Alt, "b" both, "q" Enter down and up again
    /// within the frame, "Q" that with Alt held; and what each frame gives: "t" toggle, "c" confirm, "p" a
    /// confirm as short as a tap, "." neither.
    /// </summary>
    [Theory]
    [InlineData("eee.", "ccc.")]      // a plain Enter is the dialogs'
    [InlineData("abb.", ".t..")]      // Alt, then Enter: full screen, no confirm
    [InlineData("abee.", ".t...")]    // Alt let go before Enter: still no confirm on the way up
    [InlineData("abbe.e", ".t...c")]  // the next plain Enter is the dialogs' again
    [InlineData("eb.", "c..")]        // Alt pressed while Enter is held: no toggle, and the confirm ends
    [InlineData("b.b", "t.t")]        // each Alt+Enter toggles once
    [InlineData("q.q", "p.p")]        // a quick Enter presses each time
    [InlineData("aQ.", ".t.")]        // a quick Alt+Enter toggles and does not confirm
    public void AltEnterBelongsToTheWindowUntilEnterIsLetGo(string keys, string expected)
    {
        var enter = new AltEnter();
        var got = new char[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            enter.Read(keys[i] is 'e' or 'b', keys[i] is 'a' or 'b' or 'Q', tapped: keys[i] is 'q' or 'Q');
            got[i] = enter.Toggle ? (enter.Confirm || enter.ConfirmTapped ? '!' : 't')
                : enter.Confirm ? (enter.ConfirmTapped ? '!' : 'c') : enter.ConfirmTapped ? 'p' : '.';
        }
        Assert.Equal(expected, new string(got));
    }
}
