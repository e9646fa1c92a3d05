namespace Whiskball.StandIn;

/// <summary>The kind of one parameter of a Java method: a whole number, true or false, or a text (which may be null).</summary>
internal enum NativeArg
{
    Int,
    Bool,
    Text,
}
