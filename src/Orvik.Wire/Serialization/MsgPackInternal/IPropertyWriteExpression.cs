using System.Linq.Expressions;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// A property serializer that can also say, as an expression, how it writes its property, so a record's writer is
/// compiled once into one delegate instead of calling each property's serializer and getter in turn.
/// </summary>
internal interface IPropertyWriteExpression
{
    /// <summary>Writes the property of <paramref name="record"/> (typed as its record class) to <paramref name="stream"/>.</summary>
    Expression Write(Expression record, Expression stream);
}
