using System.Reflection;

namespace Tovani;

public static class MemberInfoExt
{
    /// <summary>The first attribute of exactly this type, inherited ones included; its subclasses do not count.</summary>
    public static T? GetCustomAttribute<T>(this MemberInfo self) where T : Attribute =>
        self.GetCustomAttributes<T>(inherit: true).FirstOrDefault(attribute => attribute.GetType() == typeof(T));
}
