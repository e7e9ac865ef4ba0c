/*
 * Fetches small documents by address and checks the outcome: text on success, a reason and empty
 * text on failure. Real files in a temporary folder stand in for a server, and most requests wait
 * for the answer so that the result can be checked at once.
 */
using Spinjab.Engine.Ads;

namespace Spinjab.Engine.Tests.Ads;

public sealed class DocumentRequestTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case gets an empty folder of its
    /// own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("spinjab-document-").FullName;

    [Fact]
    public void A_file_address_is_read_whole_without_its_byte_order_mark()
    {
        var path = Path.Combine(folder, "units.json");
        File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. "{\"Banner\": \"b\"}"u8]);

        var request = DocumentRequest.Get(new Uri(path).AbsoluteUri, waitForAnswer: true);

        Assert.True(request.IsDone);
        Assert.True(request.Succeeded);
        Assert.Equal("{\"Banner\": \"b\"}", request.Text);
        // A file answers without HTTP, so there is no status code to report.
        Assert.Equal(0, request.StatusCode);
    }

    [Theory]
    [InlineData("missing", "")]
    [InlineData("", "is not an absolute address")]
    [InlineData("units.json", "is not an absolute address")]
    [InlineData("ftp://127.0.0.1/units.json", "is not an http, https or file address")]
    [InlineData("oversized", "The document is larger than 64 KiB.")]
    public void Addresses_that_give_no_document_fail_with_a_reason(string address, string reason)
    {
        // "missing" and "oversized" are markers, replaced here because the folder's path is known
        // only at run time.
        if (address == "missing")
            address = new Uri(Path.Combine(folder, "missing.json")).AbsoluteUri;
        if (address == "oversized")
        {
            var path = Path.Combine(folder, "big.json");
            // Each space takes one byte in UTF-8, so the file is exactly one byte over the limit.
            File.WriteAllText(path, new string(' ', DocumentRequest.MaxBytes + 1));
            address = new Uri(path).AbsoluteUri;
        }

        var request = DocumentRequest.Get(address, waitForAnswer: true);

        Assert.True(request.IsDone);
        Assert.False(request.Succeeded);
        Assert.Equal("", request.Text);
        Assert.Contains(reason, request.Error);
    }

    [Fact]
    public void Following_the_wall_clock_the_request_is_done_once_the_answer_has_come()
    {
        var path = Path.Combine(folder, "exact.json");
        // A document of exactly the limit must still be accepted.
        File.WriteAllText(path, new string('x', DocumentRequest.MaxBytes));

        var request = DocumentRequest.Get(new Uri(path).AbsoluteUri, waitForAnswer: false);
        // A timeout does not throw here; it shows up in the assertions below.
        SpinWait.SpinUntil(() => request.IsDone, TimeSpan.FromSeconds(10));

        Assert.True(request.Succeeded);
        Assert.Equal(DocumentRequest.MaxBytes, request.Text.Length);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
