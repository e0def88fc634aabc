/*
 * Finds the concrete IBenchmark classes by reflection, so each needs a parameterless constructor,
 * and runs those named in the arguments, or all of them, in name order. An unknown name returns 2
 * before anything runs.
 */
using Tessu.Benchmarks;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IBenchmark)) && !type.IsAbstract)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .OrderBy(benchmark => benchmark.Name)
    .ToList();

if (args.Except(benchmarks.Select(benchmark => benchmark.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"No benchmark is called '{unknown}'. There are: {string.Join(", ", benchmarks.Select(b => b.Name))}.");
    return 2;
}

foreach (var benchmark in benchmarks.Where(benchmark => args.Length == 0 || args.Contains(benchmark.Name)))
{
    Console.WriteLine($"== {benchmark.Name}");
    benchmark.Run();
}

// Benchmarks report failure by setting this, which lets the later ones still run.
return Environment.ExitCode;
