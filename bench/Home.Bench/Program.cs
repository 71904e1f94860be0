/*
 * Passes the command line to BenchmarkDotNet, which picks this assembly's benchmarks from it.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
