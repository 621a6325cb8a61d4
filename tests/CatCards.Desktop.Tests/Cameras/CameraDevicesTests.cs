/*
 * Runs the listing and naming of webcams against a made-up device folder and sysfs tree, so the
 * results do not depend on the cameras of the machine. Machine fills both trees through Node, and
 * a test then passes Dev and Sys to CameraDevices. xUnit builds a new instance for each test case,
 * so no two share a folder, and Dispose deletes it afterwards.
 */
using CatCards.Desktop.Cameras;

namespace CatCards.Desktop.Tests.Cameras;

public sealed class CameraDevicesTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("catcards-devices-").FullName;
    string Dev => Path.Combine(root, "dev");
    string Sys => Path.Combine(root, "sys");

    // Two webcams, the first with its metadata node, a loopback device sysfs says nothing about, and look-alikes.
    void Machine()
    {
        Directory.CreateDirectory(Dev);
        foreach (var node in new[] { "video0", "video1", "video2", "video3", "video11", "videodev", "video-1", "vbi0" })
            File.WriteAllText(Path.Combine(Dev, node), "");
        Node(0, "Integrated Camera: Integrated C\n", "0");
        Node(1, "Integrated Camera: Integrated C\n", "1");
        Node(2, "USB Camera\n", "0");
        Node(11, "", null);
    }

    /// <summary>
    /// A null nodeIndex writes no index file. Node 11 has none and is still expected in the list,
    /// while node 1, whose index is 1, is expected to be left out.
    /// </summary>
    void Node(int index, string name, string? nodeIndex)
    {
        string dir = Path.Combine(Sys, "video" + index);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "name"), name);
        if (nodeIndex != null) File.WriteAllText(Path.Combine(dir, "index"), nodeIndex + "\n");
    }

    [Fact]
    public void Capture_nodes_are_listed_in_order_without_the_metadata_nodes()
    {
        Machine();

        // Order is by number: sorted as text, video11 would come before video2.
        Assert.Equal([0, 2, 3, 11], CameraDevices.List(Dev, Sys));
    }

    [Theory]
    [InlineData(0, "Integrated Camera: Integrated C")]
    [InlineData(2, "USB Camera")]
    [InlineData(3, null)] // no sysfs entry
    [InlineData(11, null)] // an empty name
    public void A_webcams_name_comes_from_sysfs_when_its_driver_gives_one(int index, string? name)
    {
        Machine();

        Assert.Equal(name, CameraDevices.Name(index, Sys));
    }

    [Fact]
    public void A_machine_without_video_nodes_lists_none()
    {
        Assert.Empty(CameraDevices.List(Dev, Sys));
        Directory.CreateDirectory(Dev);
        Assert.Empty(CameraDevices.List(Dev, Sys));
    }

    public void Dispose() => Directory.Delete(root, true);
}
