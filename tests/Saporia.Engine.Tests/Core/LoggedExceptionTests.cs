using Saporia.Engine.Core;
using Xunit.Sdk;

namespace Saporia.Engine.Tests.Core;

/// <summary>The harness every test runs under: an exception the engine swallowed fails the test that let it through.</summary>
public class LoggedExceptionTests
{
    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("burnt");
    }

    /// <summary>Runs three frames of a world with a throwing component inside a watch of its own; the failure the watch raises, if any.</summary>
    private static string? Watch(string? expected, bool throwing)
    {
        var outer = LoggedExceptions.Begin();
        try
        {
            using var world = new World();
            if (throwing) new GameObject(world, "Grill").AddComponent<Thrower>();
            if (expected != null) world.ExpectLogged(expected);
            for (var i = 0; i < 3; i++) world.Step(1 / 60f);
        }
        catch
        {
            LoggedExceptions.End(outer);
            throw;
        }
        try { LoggedExceptions.End(outer); }
        catch (XunitException e) { return e.Message; }
        return null;
    }

    [Theory]
    [InlineData(null, true, "(3 times) Exception in Thrower.Update on Grill: InvalidOperationException: burnt")]
    [InlineData("burnt", true, null)]
    [InlineData("soggy", true, "Exception in Thrower.Update on Grill")]
    [InlineData("burnt", false, "containing \"burnt\" was expected and none was logged")]
    [InlineData(null, false, null)]
    public void A_swallowed_exception_fails_the_test_unless_it_was_expected(string? expected, bool throwing, string? failure)
    {
        var message = Watch(expected, throwing);

        if (failure == null) Assert.Null(message);
        else Assert.Contains(failure, message);
    }
}
