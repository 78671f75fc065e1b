using MotorBrawl.Engine;

namespace MotorBrawl.Framework;

/// <summary>The game's JSON reading and writing of records: public field names are the keys.</summary>
public static class Escaping
{
    /// <summary>A new T read from JSON; absent keys keep the constructor's values. Raises <see cref="JsonMapperException"/> on bad text.</summary>
    public static T Serialize<T>(string str) => JsonMapper.FromJson<T>(str);

    /// <summary>The JSON text of the record's public fields, in declaration order.</summary>
    public static string Deserialization<T>(T temp) => JsonMapper.ToJson(temp);
}
