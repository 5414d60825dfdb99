/*
 * Sends the ads object a language callback without an argument and then one with "de". The first
 * must leave the stored "sr" alone, log the ignored answer and raise no script error.
 */
using ToyArmory.Game.Host;
using ToyArmory.Game.Shared;
using ToyArmory.Game.Tests.Shell;

namespace ToyArmory.Game.Tests.Host;

/// <summary>Host answers with no argument where the facades want one: logged and ignored, never a script error.</summary>
[Collection(ShellSessions.Name)]
public sealed class HostAnswerTests
{
    [Fact]
    public void ALanguageAnswerWithoutALanguageIsLoggedAndKeepsTheStoredOne()
    {
        using var run = ShellSession.AtSplash();
        run.Engine.Settings.Set(SharedSettings.Language, "sr");

        run.Callback(HostCallbacks.AdsObject, HostCallbacks.SetLanguage);

        Assert.Empty(run.ScriptErrors);
        Assert.Contains(HostLogTexts.AnswerIgnored(HostCallbacks.SetLanguage, null), run.LogTexts);
        Assert.Equal("sr", run.Engine.Settings.Get(SharedSettings.Language));

        // An ignored answer must not block later ones. The test never marks a language as chosen,
        // so a proper answer still replaces "sr".
        run.Callback(HostCallbacks.AdsObject, HostCallbacks.SetLanguage, "de");
        Assert.Equal("de", run.Engine.Settings.Get(SharedSettings.Language));
    }
}
