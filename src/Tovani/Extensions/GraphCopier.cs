using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using System.Xml;

namespace Tovani;

/// <summary>
/// Serializes an object graph into memory and reads it back. It names each subclass that it meets while writing,
/// and while reading it knows those and no others, so the stream can never bring in a type of its own choosing.
/// </summary>
internal sealed class GraphCopier : DataContractResolver
{
    private const string OwnNamespace = "urn:graph-copy";

    private readonly Dictionary<string, Type> _written = [];

    public static object Copy(object graph)
    {
        var settings = new DataContractSerializerSettings { PreserveObjectReferences = true, DataContractResolver = new GraphCopier() };
        var serializer = new DataContractSerializer(graph.GetType(), settings);
        using var stream = new MemoryStream();
        using (var writer = XmlDictionaryWriter.CreateBinaryWriter(stream, null, null, ownsStream: false))
        {
            serializer.WriteObject(writer, graph);
        }

        stream.Position = 0;
        using var reader = XmlDictionaryReader.CreateBinaryReader(stream, XmlDictionaryReaderQuotas.Max);
        return serializer.ReadObject(reader)!;
    }

    public override bool TryResolveType(Type type, Type? declaredType, DataContractResolver knownTypeResolver,
        [NotNullWhen(true)] out XmlDictionaryString? typeName, [NotNullWhen(true)] out XmlDictionaryString? typeNamespace)
    {
        var name = XmlConvert.EncodeLocalName(type.AssemblyQualifiedName)!;
        _written[name] = type;
        (typeName, typeNamespace) = (new(XmlDictionary.Empty, name, 0), new(XmlDictionary.Empty, OwnNamespace, 0));
        return true;
    }

    public override Type? ResolveName(string typeName, string? typeNamespace, Type? declaredType, DataContractResolver knownTypeResolver) =>
        _written.GetValueOrDefault(typeName) ?? knownTypeResolver.ResolveName(typeName, typeNamespace, declaredType, knownTypeResolver);
}
