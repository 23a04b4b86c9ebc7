namespace Tovani;

/// <summary>An int as a set of bits. A flag is a bit number, except in <see cref="IsFlagSet"/>, where it is a mask.</summary>
public static class Flags
{
    public static bool IsFlagSet(this int self, int flag) => (self & flag) != 0;

    public static bool IsUnshiftedFlagSet(this int self, int flag) => self.IsFlagSet(1 << flag);

    public static void SetFlagExclusive(ref this int self, int flag) => self = 1 << flag;

    public static void SetFlag(ref this int self, int flag) => self |= 1 << flag;

    public static void UnsetFlag(ref this int self, int flag) => self &= ~(1 << flag);

    public static void InvertFlags(ref this int self) => self = ~self;

    public static string BinaryStringRepresentation(this int self, int leftPadWidth) =>
        Convert.ToString(self, 2).PadLeft(leftPadWidth, '0');
}
