/*
 * Checks the bridge for calling static Java methods, using an implementation written in C#. The
 * constructor installs Echo under a class name; the tests look that name up with JavaClass.Find,
 * call through it, and then inspect the arguments Echo received or the way its Result was
 * converted.
 */
namespace Whiskball.Engine.Tests.Phone;

public class JavaClassTests
{
    private sealed class Echo : IJavaClassImplementation
    {
        public readonly List<(string Method, object?[] Args)> Calls = new();
        /// <summary>
        /// Handed back unchanged by each call, so a test can choose a value that does not fit the
        /// type it asks for.
        /// </summary>
        public object? Result;

        public object? CallStatic(string methodName, object?[] args)
        {
            Calls.Add((methodName, args));
            return Result;
        }
    }

    private readonly Echo _echo = new();

    public JavaClassTests()
    {
        // The host comes first: building one removes the installed classes, so the other order
        // would lose Echo.
        _ = new HeadlessHost();
        JavaClasses.Install("com.example.Echo", _echo);
    }

    [Fact]
    public void A_class_that_is_not_installed_is_not_found()
    {
        var e = Assert.Throws<JavaException>(() => JavaClass.Find("com.example.Missing"));
        Assert.Contains("com.example.Missing", e.Message);
    }

    [Fact]
    public void Calls_pass_int_bool_string_and_null_arguments_in_order()
    {
        JavaClass.Find("com.example.Echo").CallStatic("M", 7, true, "x", null);

        var (method, args) = Assert.Single(_echo.Calls);
        Assert.Equal("M", method);
        Assert.Equal(new object?[] { 7, true, "x", null }, args);
    }

    [Fact]
    public void A_lone_null_argument_passes_as_one_null()
    {
        // C# passes a lone null to a params array as the array itself being null. It must still
        // arrive as one null argument, not as none.
        JavaClass.Find("com.example.Echo").CallStatic("M", null);

        Assert.Equal(new object?[] { null }, Assert.Single(_echo.Calls).Args);
    }

    [Fact]
    public void Other_argument_types_are_refused_before_reaching_Java()
    {
        // A float is outside the accepted kinds, and the empty call list shows that it was stopped
        // before the implementation was called.
        Assert.Throws<ArgumentException>(() => JavaClass.Find("com.example.Echo").CallStatic("M", 1.5f));
        Assert.Empty(_echo.Calls);
    }

    [Fact]
    public void Results_come_back_typed_and_a_null_string_stays_null()
    {
        var java = JavaClass.Find("com.example.Echo");
        _echo.Result = 42;
        Assert.Equal(42, java.CallStatic<int>("I"));
        _echo.Result = true;
        Assert.True(java.CallStatic<bool>("B"));
        _echo.Result = null;
        Assert.Null(java.CallStatic<string>("S"));
    }

    [Fact]
    public void A_result_of_the_wrong_kind_is_a_Java_error()
    {
        var java = JavaClass.Find("com.example.Echo");
        _echo.Result = "text";
        Assert.Throws<JavaException>(() => java.CallStatic<int>("I"));
        _echo.Result = null;
        // Null is a valid string result but cannot be a bool, so here it is an error and not
        // false.
        Assert.Throws<JavaException>(() => java.CallStatic<bool>("B"));
    }

    [Fact]
    public void An_engine_reset_removes_the_installed_classes()
    {
        new HeadlessHost();
        Assert.False(JavaClasses.IsInstalled("com.example.Echo"));
    }
}
