using Google.Protobuf;
using Google.Protobuf.Reflection;
using Google.Protobuf.WellKnownTypes;

namespace RackRoyal.Game.Native;

/// <summary>A body of a type that only its receiver knows, who parses <see cref="Data"/> as that type.</summary>
public sealed class RawMessage : INetworkMessage
{
    // A message without fields keeps all that it reads as unknown ones.
    readonly Empty _fields = new();

    public ByteString Data => _fields.ToByteString();

    public MessageDescriptor Descriptor => Empty.Descriptor;

    public int CalculateSize() => _fields.CalculateSize();

    public void MergeFrom(CodedInputStream input) => _fields.MergeFrom(input);

    public void WriteTo(CodedOutputStream output) => _fields.WriteTo(output);

    public override string ToString() => Data.ToByteArray().ToHex();
}
