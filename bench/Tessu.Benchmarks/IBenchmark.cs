namespace Tessu.Benchmarks;

/// <summary>One measurement that prints its own figures. Every class that implements this is found and run.</summary>
public interface IBenchmark
{
    /// <summary>The word that selects it on the command line.</summary>
    string Name { get; }

    void Run();
}
