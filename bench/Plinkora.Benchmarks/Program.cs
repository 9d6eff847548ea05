using BenchmarkDotNet.Running;

var summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToArray();
var onlyAsked = args.Any(arg => arg is "--help" or "--version" or "--list" or "--info");
var measured =
    summaries.Length > 0 && summaries.All(s => !s.HasCriticalValidationErrors && s.Reports.All(r => r.Success));
return measured || onlyAsked ? 0 : 1;
