namespace MotorBrawl.Engine;

/// <summary>Marks a non-public field that copies of a live object take over, like public fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TemplateValueAttribute : Attribute;
