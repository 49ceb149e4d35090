namespace LacePress.Persistence;

public sealed partial class SaveData
{
    /// <summary>A counter in the short "K/M/B/T" form (<see cref="CounterFormat"/>).</summary>
    public string FormatValue(decimal digit) => CounterFormat.Format(digit);
}
