using System.Runtime.CompilerServices;
using System.Xml.Linq;
using Spinjab.Content.Links;

namespace Spinjab.Desktop.Tests;

/// <summary>The files the published folder carries for a Linux desktop: named, as the icon the publish step paints is,
/// after the application's identifier on the store page, and naming the program and that icon.</summary>
public class DesktopEntryTests
{
    [Fact]
    public void The_desktop_entry_and_its_metainfo_name_the_program_and_its_icon_by_the_store_pages_identifier()
    {
        var id = StorePage.Shared.ApplicationId;
        var program = typeof(Program).Assembly.GetName().Name;
        var project = Path.Combine(TestsFolder(), "..", "..", "src", "Spinjab.Desktop");

        var entry = File.ReadAllLines(Path.Combine(project, "Packaging", $"{id}.desktop"));
        Assert.Contains($"Icon={id}", entry);
        Assert.Contains($"Exec={program}", entry);
        var metainfo = XDocument.Load(Path.Combine(project, "Packaging", $"{id}.metainfo.xml")).Root!;
        Assert.Equal(id, metainfo.Element("id")?.Value);
        Assert.Equal($"{id}.desktop", metainfo.Element("launchable")?.Value);
        Assert.Equal(id, metainfo.Element("icon")?.Value);
        Assert.Equal(program, metainfo.Element("provides")?.Element("binary")?.Value);
        Assert.Equal(id, XDocument.Load(Path.Combine(project, "Spinjab.Desktop.csproj")).Descendants("ApplicationId").Single().Value);
    }

    private static string TestsFolder([CallerFilePath] string here = "") => Path.GetDirectoryName(here)!;
}
