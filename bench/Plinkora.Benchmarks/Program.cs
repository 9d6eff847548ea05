/*
 * Picks the benchmark from the first argument and returns its exit code, 1 for arguments that do
 * not parse.
 */
using System.CommandLine;
using BenchmarkDotNet.Running;
using Plinkora.Benchmarks.Game;
using Plinkora.Benchmarks.Server;

const string Micro = "micro";

// Taken before parsing, so that BenchmarkDotNet's own options reach it untouched; the command of
// this name below only lists it in the help.
if (args is [Micro, .. var rest])
    return RunMicroBenchmarks(rest);

RootCommand root = new("Measures Plinkora. Build it with -c Release.")
{
    new GameVerb(),
    new ServerVerb(),
    new Command(Micro, "Time the physics with BenchmarkDotNet, whose options follow; --filter '*' runs it all."),
};
var parsed = root.Parse(args);
if (parsed.Errors is not [.., var mistake])
    return parsed.Invoke();
Console.Error.WriteLine($"{mistake.Message} See --help.");
return 1;

static int RunMicroBenchmarks(string[] args)
{
    var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToArray();
    // These options measure nothing, so missing results are no failure.
    var onlyAsked = args.Any(arg => arg is "--help" or "--version" or "--list" or "--info");
    var measured =
        summaries.Length > 0 && summaries.All(s => !s.HasCriticalValidationErrors && s.Reports.All(r => r.Success));
    return measured || onlyAsked ? 0 : 1;
}
