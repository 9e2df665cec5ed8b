namespace Vornhalix.Data;

/// <summary>Raised when bytes from outside do not hold a well-formed binary record.</summary>
public sealed class BinaryDataException(string message) : FormatException(message);
