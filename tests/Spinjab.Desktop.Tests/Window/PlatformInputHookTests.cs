/*
 * Asks PlatformInputHook.IsProvenOn about four systems through a made-up platform check, so the
 * answer for each can be tested on any machine; Linux alone must give true.
 */
using System.Runtime.InteropServices;
using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests.Window;

public sealed class PlatformInputHookTests
{
    [Theory]
    [InlineData("LINUX", true)]
    [InlineData("WINDOWS", false)]
    [InlineData("OSX", false)]
    [InlineData("FREEBSD", false)]
    public void The_input_hook_is_engaged_only_where_the_window_handle_is_the_window_librarys_own(string system, bool engaged) =>
        Assert.Equal(engaged, PlatformInputHook.IsProvenOn(platform => platform == OSPlatform.Create(system)));
}
