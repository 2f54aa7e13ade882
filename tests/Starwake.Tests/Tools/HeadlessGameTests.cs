/*
 * Checks how a headless game behaves when something fails: while it is being made, and while it is
 * being disposed of. A failed start must leave nothing on the thread that stops the next game, and
 * errors logged during a game must fail its test without hiding an assertion that failed first.
 */
using Starwake.Content;
using Xunit.Sdk;

namespace Starwake.Tests.Tools;

public sealed class HeadlessGameTests
{
    public static TheoryData<string> Failures => ["the world's own making", "the rig's set-up", "a start from the title"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void AGameThatThrowsAsItIsMadeLeavesTheThreadToTheNext(string failure)
    {
        var folder = Directory.CreateTempSubdirectory("starwake").FullName;
        try
        {
            // Each case is kept as a delegate, so that it throws inside the assertion. Account 99
            // is not defined, and Accounts.Apply rejects it.
            Action make = failure switch
            {
                "the world's own making" => () => StarwakeContent.Create(new Host { DataFolder = folder, Seed = 1, Calendar = new BrokenCalendar() }),
                "the rig's set-up" => () => _ = new HeadlessGame(account: (Account)99),
                _ => () => HeadlessGame.Start((Account)99),
            };
            Assert.ThrowsAny<Exception>(make);

            // Made on the same thread as the failed one.
            using var next = HeadlessGame.Start();
            next.Run(1);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void AnAssertionThatFailsInAGameThatLoggedAnErrorReadsAsTheAssertion()
    {
        var failure = Assert.Throws<FailException>(() =>
        {
            // The failed assertion leaves through this using, so an exception from Dispose would
            // replace it.
            using var game = new HeadlessGame();
            Log.Error("A fault that followed from the one below.");
            Assert.Fail("What the test saw go wrong.");
        });
        Assert.Equal("What the test saw go wrong.", failure.Message);

        // A test that otherwise passes still fails on its game's errors.
        var logged = Assert.Throws<InvalidOperationException>(() =>
        {
            // Nothing in the body throws; the error surfaces as the game is disposed of.
            using var game = new HeadlessGame();
            Log.Error("A fault that nothing else saw.");
        });
        Assert.Contains("The game logged 1 error(s):\nA fault that nothing else saw.", logged.Message);
    }

    private sealed class BrokenCalendar : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => throw new InvalidOperationException("The clock cannot be read.");
    }
}
