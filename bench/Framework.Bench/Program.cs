/*
 * Runs the alternating timing for --alternate-json, where any word but "write" means read, and
 * otherwise BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Framework.Bench;

if (args is ["--alternate-json", var side]) AlternatingJsonTiming.Run(write: side == "write");
else BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
