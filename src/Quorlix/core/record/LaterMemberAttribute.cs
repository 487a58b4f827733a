namespace Quorlix.Core.Record;

/// <summary>
/// Marks a record field added after records were first stored: a stored text without it is still whole, and the
/// field keeps its initial value.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LaterMemberAttribute : Attribute
{
}
