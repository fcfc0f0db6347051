using System.Reflection;
using Saporia.Engine.Core;
using Saporia.Tests.Shared;
using Xunit.Sdk;

[assembly: FailOnLoggedExceptions]

namespace Saporia.Tests.Shared;

/// <summary>
/// The engine catches an exception in a component, routine, tween or timer, logs it and plays on. Every test
/// fails at its end when a world logged such a line during it, unless the test said it expects that line.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class FailOnLoggedExceptionsAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => LoggedExceptions.Begin();

    public override void After(MethodInfo methodUnderTest) => LoggedExceptions.End(null);
}

/// <summary>The exception lines logged during the running test, and those it expects.</summary>
public static class LoggedExceptions
{
    // Engine tests run in parallel: each test's lines flow with its own execution context.
    private static readonly AsyncLocal<Watch?> Current = new();

    static LoggedExceptions() => EngineLog.ExceptionWritten += (log, line) => Current.Value?.Lines.Add((log, line));

    /// <summary>The test expects <paramref name="log"/> to write an exception line containing <paramref name="fragment"/>; it fails if none comes.</summary>
    public static void Expect(EngineLog log, string fragment) =>
        (Current.Value ?? throw new InvalidOperationException("Expected exception lines are only watched inside a test.")).Expected.Add((log, fragment));

    /// <summary>Starts watching; returns the watch it replaces, for <see cref="End"/> to put back.</summary>
    public static object? Begin()
    {
        var outer = Current.Value;
        Current.Value = new Watch();
        return outer;
    }

    /// <summary>Stops watching and puts <paramref name="outer"/> back; throws with every unexpected line and every expected line that never came.</summary>
    public static void End(object? outer)
    {
        var watch = Current.Value;
        Current.Value = outer as Watch;
        if (watch == null) return;
        var problems = new List<string>();
        foreach (var (log, fragment) in watch.Expected)
            if (!watch.Lines.Any(l => l.Log == log && l.Line.Contains(fragment, StringComparison.Ordinal)))
                problems.Add($"An exception line containing \"{fragment}\" was expected and none was logged.");
        var unexpected = watch.Lines
            .Where(l => !watch.Expected.Any(x => x.Log == l.Log && l.Line.Contains(x.Fragment, StringComparison.Ordinal)))
            .GroupBy(l => l.Line, StringComparer.Ordinal)
            .Select(g => g.Count() == 1 ? g.Key : $"({g.Count()} times) {g.Key}")
            .ToList();
        if (unexpected.Count > 0)
            problems.Add("The engine caught and logged exceptions during this test (say world.ExpectLogged(...) if they are meant):\n"
                + string.Join("\n", unexpected));
        if (problems.Count > 0) throw new XunitException(string.Join("\n\n", problems));
    }

    private sealed class Watch
    {
        public List<(EngineLog Log, string Line)> Lines { get; } = [];
        public List<(EngineLog Log, string Fragment)> Expected { get; } = [];
    }
}

public static class ExpectLoggedExtensions
{
    /// <summary>Says that this test makes <paramref name="world"/> log an exception line containing <paramref name="fragment"/>.</summary>
    public static void ExpectLogged(this World world, string fragment) => LoggedExceptions.Expect(world.Log, fragment);
}
