namespace MotorBrawl.Engine;

/// <summary>A JSON text that does not fit the record it is read into.</summary>
public sealed class JsonMapperException(string message, Exception? inner = null) : Exception(message, inner);
