/*
 * Offers the arguments to the desktop modes first, then to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using ToyArmory.Bench.Desktop;

if (DesktopModes.TryRun(args) is { } code) return code;
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
