namespace Spinjab.Engine.Storage;

/// <summary>The kind of a stored value; its name is the text of the row's kind column.</summary>
internal enum StoredKind
{
    Int,
    Float,
    Text,
}
