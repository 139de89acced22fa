namespace Sleighbound.Desktop.Tests;

/// <summary>The button callback's setter is found by name in the raylib library the window loads.</summary>
public class MouseEdgesTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_setter_is_named_in_raylibs_library_and_nothing_is_found_where_there_is_no_such_name()
    {
        var elf = File.ReadAllBytes(Raylib);
        Assert.True(MouseEdges.SymbolOffset(elf, "glfwSetMouseButtonCallback") > 0);
        // A name that only begins like a real one is not it.
        Assert.Equal(0, MouseEdges.SymbolOffset(elf, "glfwSetMouseButton"));
        Assert.Equal(0, MouseEdges.SymbolOffset([1, 2, 3], "glfwSetMouseButtonCallback"));
        Assert.Equal(0, MouseEdges.SymbolOffset(new byte[4096], "glfwSetMouseButtonCallback"));
    }
}
