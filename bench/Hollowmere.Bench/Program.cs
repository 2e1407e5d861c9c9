/*
 * Finds the benchmarks in this assembly by reflection, then lists them or runs the one named by
 * the first argument. The exit code is 2 for an unknown name and otherwise 0.
 */
using System.Globalization;
using System.Reflection;
using Hollowmere.Bench;

// Each benchmark needs a public parameterless constructor, and all are created even when one runs.
var benchmarks = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

if (args.Length == 0)
{
    Console.WriteLine("Benchmarks (run one with: dotnet run -c Release --project bench/Hollowmere.Bench -- NAME):");
    foreach (var b in benchmarks) Console.WriteLine($"  {b.Name,-16} {b.Description}");
    return 0;
}

var chosen = benchmarks.FirstOrDefault(b => b.Name == args[0]);
if (chosen == null)
{
    Console.Error.WriteLine($"No benchmark named '{args[0]}'. Run without arguments to list them.");
    return 2;
}

var result = chosen.Run(Console.Out);
Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{chosen.Name}: {result.Value:0.###} {result.Unit}"));
return 0;
