/*
 * Checks that a save graph survives being written as JSON and read back, and that bad input fails
 * in one known way. Cafe and the small types around it gather the shapes a save can hold: shared
 * and cyclic references, inherited private fields, two-dimensional arrays, records, and defaults
 * set by the constructor. Restore makes the round trip, and the tests compare identity as well as
 * values, since two equal copies of one shared object would be an error. Other tests edit or write
 * the JSON by hand to cover absent values, type names and malformed text.
 */
using Newtonsoft.Json.Linq;

namespace NetCafe.Tests.Platform;

public class SaveSerializerTests
{
    private class Title
    {
        public string Name = "";
        public int Heat;
    }

    /// <summary>
    /// The cost sits in a private field and the parameterless constructor is private too, so the
    /// serializer must reach both. Parent lets cells form chains and loops.
    /// </summary>
    private sealed class Cell
    {
        public int X;
        public int Y;
        public Cell? Parent;
        private float _cost;

        private Cell()
        {
        }

        public Cell(int x, int y, float cost)
        {
            X = x;
            Y = y;
            _cost = cost;
        }

        public float Cost => _cost;
    }

    private class Account
    {
        /// <summary>
        /// Reflection on a derived type does not return a base class's private fields, so the
        /// serializer has to visit Account itself to save this for a Cafe.
        /// </summary>
        private long _secret = 7;
        public long Secret => _secret;
        public void Hide(long value) => _secret = value;
    }

    // A record with init-only auto-properties and no parameterless constructor.
    private sealed record Rules(int Quota, float Interval)
    {
        public readonly int[] Table = [1, 2, 3];
    }

    private sealed class Cafe : Account
    {
        public long Money;
        public float Popularity;
        public System.Numerics.Vector2 Spot;
        public Color Tint;
        public List<Cell> Route = [];
        public Cell[,] Grid = new Cell[0, 0];
        public List<Title> Unlocked = [];
        public List<Title> Chart = [];
        /// <summary>
        /// Starts out filled, so a null only comes back as null if it is written to the file and
        /// then set over this default.
        /// </summary>
        public Title? Extra = new() { Name = "from the constructor" };
        public Rules? Rules;
        public int[] Prices = [100, 200, 300];
        public List<string> Names = ["a", "b", "c"];
        public object? Anything = null;
        public Title? Declared;
        [NonSerialized] public int Transient = 5;
        public event Action? Changed;

        public void Raise() => Changed?.Invoke();
    }

    private sealed class DerivedTitle : Title
    {
        public int Bonus = 1;
    }

    /// <summary>
    /// Counts constructions in a static field, so even an instance that is created and thrown away
    /// is noticed.
    /// </summary>
    private sealed class Trap
    {
        public static int Created;

        public Trap() => Interlocked.Increment(ref Created);
    }

    private sealed class Link
    {
        public Link? Next;
    }

    private static Cafe Restore(Cafe cafe) => SaveSerializer.Deserialize<Cafe>(SaveSerializer.Serialize(cafe));

    [Fact]
    public void Shared_objects_stay_shared_absent_ones_stay_absent_and_private_fields_come_back()
    {
        var shared = new Title { Name = "星际", Heat = 42 };
        var cafe = new Cafe
        {
            Money = long.MaxValue - 1,
            Popularity = 0.1f + 0.2f,
            Unlocked = [shared, new Title { Name = "赛车", Heat = 3 }],
            Chart = [shared],
            Extra = null,
            Rules = new Rules(12, 1.75f),
            Spot = new(1.5f, -2f),
            Tint = Color.ParseHtml("#841029"),
            Transient = 99,
        };
        cafe.Hide(-123456789012);
        // A field-like event keeps its subscribers in a private delegate field, so a round trip
        // over private fields has to cope with one that is set.
        cafe.Changed += () => { };

        Cafe back = Restore(cafe);

        // The reference must be the same, not just the values: a change made through one list has
        // to show in the other.
        Assert.Same(back.Unlocked[0], back.Chart[0]);
        Assert.NotSame(back.Unlocked[0], back.Unlocked[1]);
        back.Chart[0].Heat = 1;
        Assert.Equal(1, back.Unlocked[0].Heat);
        Assert.Null(back.Extra);
        Assert.Equal(-123456789012, back.Secret);
        // This value needs more digits than a double can hold, so passing through floating point
        // would change it.
        Assert.Equal(long.MaxValue - 1, back.Money);
        // Compared without a tolerance, so the text must hold enough digits to restore the exact
        // float.
        Assert.Equal(cafe.Popularity, back.Popularity);
        Assert.Equal(cafe.Spot, back.Spot);
        Assert.Equal(cafe.Tint, back.Tint);
        Assert.Equal(12, back.Rules!.Quota);
        Assert.Equal(1.75f, back.Rules.Interval);
        Assert.Equal([1, 2, 3], back.Rules.Table);
        // The 99 set above is not saved; 5 is the field's own initial value.
        Assert.Equal(5, back.Transient);
    }

    [Fact]
    public void An_18_by_18_grid_keeps_its_cells_links_to_each_other_and_to_a_list()
    {
        var cafe = new Cafe { Grid = new Cell[18, 18] };
        for (int x = 0; x < 18; x++)
            for (int y = 0; y < 18; y++)
                cafe.Grid[x, y] = new Cell(x, y, x * 18 + y + 0.5f);
        // One parent chain snakes through every cell, so the first cell written nests all the others.
        var snake = new List<Cell>();
        // Even columns run upwards and odd ones downwards, so neighbours in the list are
        // neighbours in the grid: [0,17] is followed by [1,17], and [1,0] by [2,0].
        for (int x = 0; x < 18; x++)
            for (int i = 0; i < 18; i++)
                snake.Add(cafe.Grid[x, x % 2 == 0 ? i : 17 - i]);
        for (int i = 1; i < snake.Count; i++)
            snake[i - 1].Parent = snake[i];
        // The snake ends at [17,0], so this link closes a loop of 324 cells, which a writer
        // without reference tracking would follow for ever.
        cafe.Grid[17, 0].Parent = cafe.Grid[0, 0];
        // The list is written before the grid, so some grid elements are references into it.
        cafe.Route = [cafe.Grid[5, 5], cafe.Grid[17, 17], cafe.Grid[5, 5]];

        Cafe back = Restore(cafe);

        Assert.Equal(18, back.Grid.GetLength(0));
        Assert.Equal(18, back.Grid.GetLength(1));
        for (int x = 0; x < 18; x++)
        {
            for (int y = 0; y < 18; y++)
            {
                Cell cell = back.Grid[x, y];
                Assert.Equal((x, y, x * 18 + y + 0.5f), (cell.X, cell.Y, cell.Cost));
                // The original grid gives the expected coordinates, and the cell at those
                // coordinates in the restored grid must be the very object linked to.
                Cell? parent = cafe.Grid[x, y].Parent;
                if (parent is null)
                    Assert.Null(cell.Parent);
                else
                    Assert.Same(back.Grid[parent.X, parent.Y], cell.Parent);
            }
        }
        Assert.Same(back.Grid[5, 5], back.Route[0]);
        Assert.Same(back.Grid[5, 5], back.Route[2]);
        Assert.Same(back.Grid[17, 17], back.Route[1]);
    }

    [Fact]
    public void A_constructor_filled_table_is_kept_when_absent_and_replaced_not_extended_when_present()
    {
        var cafe = new Cafe { Prices = [7], Names = ["only"] };
        JObject file = JObject.Parse(SaveSerializer.Serialize(cafe));
        // With the property gone, the 7 set above cannot come back and the constructor's three
        // prices must remain.
        file.Remove("Prices");

        Cafe back = SaveSerializer.Deserialize<Cafe>(file.ToString());

        Assert.Equal([100, 200, 300], back.Prices);
        // Json.NET by default adds to a list the constructor has filled, which would give a, b, c,
        // only.
        Assert.Equal(["only"], back.Names);
    }

    [Fact]
    public void A_file_that_names_types_creates_nothing_of_them()
    {
        // The assembly-qualified name is complete enough for a reader that honours "$type" to find
        // and create the type.
        string trap = typeof(Trap).AssemblyQualifiedName!;
        string derived = typeof(DerivedTitle).AssemblyQualifiedName!;
        string json = $$"""
            {"$type": "{{trap}}", "Money": 5,
             "Anything": {"$type": "{{trap}}"},
             "Declared": {"$type": "{{derived}}", "Name": "x", "Bonus": 3},
             "Chart": [{"$type": "{{trap}}", "Name": "y"}]}
            """;

        Cafe back = SaveSerializer.Deserialize<Cafe>(json);

        Assert.Equal(0, Trap.Created);
        Assert.Equal(5, back.Money);
        Assert.IsNotType<Trap>(back.Anything);
        // IsType accepts the exact type only, so a DerivedTitle would fail here although it fits
        // the field.
        Assert.IsType<Title>(back.Declared);
        Assert.Equal("y", back.Chart[0].Name);
        Assert.DoesNotContain("$type", SaveSerializer.Serialize(new Cafe { Declared = new DerivedTitle() }));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"Money\": 1")]
    [InlineData("{\"Money\": 1} {}")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Money\": \"lots\"}")]
    [InlineData("{\"Money\": 1e40}")]
    [InlineData("{\"Chart\": {\"Name\": \"not a list\"}}")]
    [InlineData("{\"Chart\": [{\"$ref\": \"7\"}]}")]
    [InlineData("{\"Unlocked\": [{\"$id\": \"1\"}], \"Rules\": {\"$ref\": \"1\"}}")]
    [InlineData("{\"Unlocked\": [{\"$id\": \"1\"}, {\"$id\": \"1\"}]}")]
    [InlineData("{\"Grid\": [[1, 2], [3]]}")]
    public void Malformed_input_gives_a_save_format_exception(string json)
    {
        // The rows cover broken or trailing text, a root that is no object, values of the wrong
        // kind or too large for a long, references that are unknown, repeated or of another type,
        // and a grid with uneven rows. Each must end in the same exception type.
        var e = Assert.Throws<SaveFormatException>(() => SaveSerializer.Deserialize<Cafe>(json));
        Assert.Contains(nameof(Cafe), e.Message);
    }

    [Fact]
    public void A_chain_too_deep_to_read_back_is_refused_when_written_and_a_long_one_round_trips()
    {
        // Builds from the tail to the head, so the result has exactly the given number of links,
        // each nested inside the one before.
        static Link Chain(int length)
        {
            var head = new Link();
            for (int i = 1; i < length; i++)
                head = new Link { Next = head };
            return head;
        }

        Link back = SaveSerializer.Deserialize<Link>(SaveSerializer.Serialize(Chain(1000)));
        int count = 0;
        for (Link? l = back; l is not null; l = l.Next)
            count++;
        Assert.Equal(1000, count);
        // One link over the limit must fail on writing, so that no save is produced that could not
        // be read back.
        Assert.Throws<SaveFormatException>(() => SaveSerializer.Serialize(Chain(SaveSerializer.MaxDepth + 1)));
    }

    [Fact]
    public void Streams_carry_the_graph_and_stay_open()
    {
        var cafe = new Cafe { Money = 3000, Unlocked = [new Title { Name = "通宵" }] };
        using var stream = new MemoryStream();

        SaveSerializer.Serialize(cafe, stream);
        // Also depends on the stream being open: setting Position on a closed MemoryStream throws.
        stream.Position = 0;
        Cafe back = SaveSerializer.Deserialize<Cafe>(stream);

        Assert.True(stream.CanRead);
        Assert.Equal(3000, back.Money);
        Assert.Equal("通宵", back.Unlocked[0].Name);
    }
}
