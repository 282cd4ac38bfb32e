namespace Tilewright.Tests.Reliability;

/// <summary>How many inputs each reader's fuzz test tries: a small budget in CI, more on demand
/// (TILEWRIGHT_FUZZ_INPUTS=100000 dotnet test --filter Fuzz).</summary>
internal static class FuzzBudget
{
    public const string Variable = "TILEWRIGHT_FUZZ_INPUTS";

    public static long Inputs(long ciDefault) =>
        long.TryParse(Environment.GetEnvironmentVariable(Variable), out var n) && n > 0 ? n : ciDefault;
}
