namespace Spinjab.Engine.Storage;

/// <summary>One value of the store as the in-memory mirror keeps it: a kind and the field of that kind.</summary>
internal readonly struct StoredValue
{
    private StoredValue(StoredKind kind, int integer, float number, string? text)
    {
        Kind = kind;
        Int = integer;
        Float = number;
        Text = text;
    }

    public StoredKind Kind { get; }
    public int Int { get; }
    public float Float { get; }
    public string? Text { get; }

    public static StoredValue OfInt(int value) => new(StoredKind.Int, value, 0f, null);

    public static StoredValue OfFloat(float value) => new(StoredKind.Float, 0, value, null);

    public static StoredValue OfText(string value) => new(StoredKind.Text, 0, 0f, value);
}
