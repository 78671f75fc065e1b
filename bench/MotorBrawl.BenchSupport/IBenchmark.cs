namespace MotorBrawl.Bench;

/// <summary>One benchmark: runs, prints its figures and says whether they met the target.</summary>
public interface IBenchmark
{
    string Name { get; }
    bool Run(TextWriter output);
}
