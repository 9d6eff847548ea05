namespace Kavrin.Tests.Resources;

/// <summary>A table whose bundle reads back whole and still cannot be loaded, as one built from a faulty table.</summary>
public sealed class FragileSheetData : KSheetData<FragileRowData>;

public sealed class FragileRowData : KRowData
{
    private const string Poison = "poison";

    private string _text = "";

    [Stored]
    public string text
    {
        get => _text;
        set => _text = value != Poison ? value : throw new InvalidDataException("The row is poisoned.");
    }

    /// <summary>A row that can be written and not read.</summary>
    public static FragileRowData Poisoned() => new() { key = 1, _text = Poison };
}
