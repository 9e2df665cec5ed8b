namespace Vornhalix.Data;

/// <summary>Marks a record parser so that the registry can hold parsers of every record type together.</summary>
public interface IBinaryDataParser;
