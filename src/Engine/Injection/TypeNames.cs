using System.Text;

namespace Engine.Injection;

/// <summary>
/// Readable type names for messages: the CLR name with C# generic syntax, e.g. "Int32", "List&lt;String&gt;",
/// "Dictionary&lt;String, Int32&gt;", "Int32?", "Single[]", and "Outer.Inner" for nested types.
/// </summary>
public static class TypeNames
{
    public static string Friendly(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        var builder = new StringBuilder();
        Append(builder, type);
        return builder.ToString();
    }

    private static void Append(StringBuilder builder, Type type)
    {
        if (type.IsArray)
        {
            Append(builder, type.GetElementType()!);
            builder.Append('[').Append(',', type.GetArrayRank() - 1).Append(']');
            return;
        }

        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            Append(builder, underlying);
            builder.Append('?');
            return;
        }

        var arguments = type.GetGenericArguments();
        var inherited = 0;
        if (type.IsNested && !type.IsGenericParameter)
        {
            // Arguments of an enclosing generic type belong to the declaring type's part of the name.
            var declaring = type.DeclaringType!;
            inherited = declaring.GetGenericArguments().Length;
            if (inherited > 0 && !type.IsGenericTypeDefinition)
            {
                declaring = declaring.MakeGenericType(arguments[..inherited]);
            }

            Append(builder, declaring);
            builder.Append('.');
        }

        var name = type.Name;
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        builder.Append(tick < 0 ? name : name[..tick]);
        if (arguments.Length <= inherited)
        {
            return;
        }

        builder.Append('<');
        for (var i = inherited; i < arguments.Length; i++)
        {
            if (i > inherited)
            {
                builder.Append(", ");
            }

            Append(builder, arguments[i]);
        }

        builder.Append('>');
    }
}
