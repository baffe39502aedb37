/*
 * Turns one file's text into a detached object tree. The static Build loads and parses the text,
 * then a loader made for that file walks the elements recursively, and Finish runs once the walk
 * is done. A nested template goes back through Build and gets a loader of its own, with its own
 * path and pending images, while the chain of files being placed is handed down. Problems are
 * thrown through Fail, which reads the current element path, so methods that push onto that path
 * must pop it before returning.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Xml;

namespace NetCafe.Platform;

/// <summary>
/// Builds object trees from scene and template files: XML whose elements are <c>Object</c> (a scene
/// object with its rect values as attributes), the engine's element components (<c>Image</c>, <c>Text</c>,
/// <c>FadeGroup</c>, <c>Button</c>, <c>RectClip</c>, <c>ScrollView</c>, <c>VerticalLayout</c>) and the game's
/// components by class name, whose attributes set their public fields. Everything a file names is checked
/// while building, so a mistake reports the file and element instead of failing later.
/// <para>
/// <c>&lt;Instance template="预制体/地块" name="地块3" pos="0,420" /&gt;</c> places a template: the template
/// file's tree is built right there, with fresh components of its own, and the instance's attributes (those
/// of an <c>Object</c>: name, rect values, active) are set on its root on top of the template's. Child
/// elements of the instance are added after the template's own children and components. Because the
/// instance is built inline, creation steps run in the scene's tree order, the instance's included. A mistake
/// inside the template is reported with both files: the scene's element that places it and the template's own.
/// </para>
/// </summary>
internal sealed class SceneLoader
{
    private readonly Engine _engine;
    private readonly string _file;
    /// <summary>
    /// Names from the root down to the element being built, used only for error messages. Entries
    /// are popped only on success; a throw leaves them in place, as it ends this loader's work.
    /// </summary>
    private readonly List<string> _path = [];

    // The files whose instances are being built around this one, so that a template placing itself is refused instead of recursing.
    private readonly IReadOnlyList<string> _placing;

    private SceneLoader(Engine engine, string file, IReadOnlyList<string> placing)
    {
        _engine = engine;
        _file = file;
        _placing = placing;
    }

    public static SceneObject Build(Engine engine, string file) => Build(engine, file, []);

    private static SceneObject Build(Engine engine, string file, IReadOnlyList<string> placing)
    {
        string text = engine.Resources.LoadText(file) ?? throw new SceneFileException(file, "", "file not found");
        var doc = new XmlDocument();
        try
        {
            doc.LoadXml(text);
        }
        catch (XmlException e)
        {
            throw new SceneFileException(file, "", $"not well-formed XML: {e.Message}");
        }
        // The pattern also covers a null document element.
        if (doc.DocumentElement is not { Name: "Object" } root)
            throw new SceneFileException(file, "", "the root element must be <Object>");
        var loader = new SceneLoader(engine, file, placing);
        SceneObject tree = loader.BuildObject(root);
        // Runs before the tree is returned, so a template's native sizes are already applied when
        // the placing instance sets its own attributes, and an instance's size comes last.
        loader.Finish();
        return tree;
    }

    private string Here => string.Join('/', _path);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "throw Fail(...)" inside
    /// expressions. The path is read at this moment, so call it before popping.
    /// </summary>
    private SceneFileException Fail(string problem) => new(_file, Here, problem);

    private SceneObject BuildObject(XmlElement e)
    {
        string name = e.GetAttribute("name");
        // Pushed before the name check, so a nameless object is still located in the message, as
        // in "Main/<Object>".
        _path.Add(name.Length == 0 ? "<Object>" : name);
        if (name.Length == 0)
            throw Fail("an <Object> needs a name");
        SceneObject obj = SceneObject.CreateDetached(_engine, name);
        // Attributes are applied in the order they are written, so where two affect the same
        // value, the later one wins.
        foreach (XmlAttribute a in e.Attributes)
            SetObjectAttribute(obj, a, "Object");
        AddChildren(obj, e);
        _path.RemoveAt(_path.Count - 1);
        return obj;
    }

    private SceneObject BuildInstance(XmlElement e)
    {
        string name = e.GetAttribute("name");
        string template = e.GetAttribute("template");
        _path.Add(name.Length == 0 ? "<Instance>" : name);
        if (template.Length == 0)
            throw Fail("an <Instance> needs a template=\"预制体/...\"");
        // _file is the file being built now and _placing holds the ones around it, so direct and
        // indirect loops are both caught before the template is loaded.
        if (template == _file || _placing.Contains(template))
        {
            // Shows only the loop itself. With _placing [A], _file B and template A the chain is
            // A, B, A, and the message reads "A > B > A"; if B places itself inside A, the cut
            // starts at the first B and gives "B > B".
            string[] chain = [.. _placing, _file, template];
            throw Fail($"template '{template}' places itself: {string.Join(" > ", chain[Array.IndexOf(chain, template)..])}");
        }
        SceneObject obj;
        try
        {
            // Passes a new list instead of adding to a shared one, so placing the same template
            // twice side by side isn't taken for a loop.
            obj = Build(_engine, template, [.. _placing, _file]);
        }
        catch (SceneFileException inner)
        {
            // The new exception carries this file and element, and the template's own go into the
            // problem text. With deeper nesting each level adds its prefix, giving "template 'B'
            // element 'x': template 'C' element 'y': ...".
            string element = inner.Element.Length == 0 ? "" : $" element '{inner.Element}'";
            throw Fail($"template '{inner.File}'{element}: {inner.Problem}");
        }
        foreach (XmlAttribute a in e.Attributes)
        {
            if (a.Name == "template")
                continue;
            // Reached only when the attribute is present: without it the root keeps the template's
            // name, while name="" is refused.
            if (a.Name == "name")
                obj.Name = name.Length > 0 ? name : throw Fail("an <Instance>'s name, when given, can't be empty");
            else
                SetObjectAttribute(obj, a, "Instance");
        }
        AddChildren(obj, e);
        _path.RemoveAt(_path.Count - 1);
        return obj;
    }

    private void SetObjectAttribute(SceneObject obj, XmlAttribute a, string element)
    {
        RectTransform t = obj.Transform;
        switch (a.Name)
        {
            // Accepted but not applied here, because BuildObject has already used it to create the
            // object.
            case "name":
                break;
            case "pos":
                t.AnchoredPosition = Vec(a);
                break;
            case "size":
                t.SizeDelta = Vec(a);
                break;
            case "anchor":
                t.SetAnchor(Vec(a));
                break;
            case "anchorMin":
                t.AnchorMin = Vec(a);
                break;
            case "anchorMax":
                t.AnchorMax = Vec(a);
                break;
            case "pivot":
                t.Pivot = Vec(a);
                break;
            case "stretch":
                // "false" is checked but changes nothing, so an instance can't undo its template's
                // stretch with it.
                if (Bool(a))
                    t.Stretch();
                break;
            case "scale":
                // One number scales both axes: "2" gives (2, 2), while "2,1" gives x 2 and y 1.
                t.LocalScale = a.Value.Contains(',') ? Vec(a) : new Vector2(Float(a));
                break;
            case "rotation":
                t.LocalRotation = Float(a);
                break;
            case "active":
                obj.SetActive(Bool(a));
                break;
            default:
                throw Fail($"unknown attribute '{a.Name}' on <{element}>");
        }
    }

    private void AddChildren(SceneObject obj, XmlElement e)
    {
        foreach (XmlNode node in e.ChildNodes)
        {
            // Skips XML comments, whitespace and loose text between elements.
            if (node is not XmlElement child)
                continue;
            switch (child.Name)
            {
                case "Object":
                    // The child's whole subtree is built before it joins its parent.
                    BuildObject(child).SetParent(obj, keepWorldPosition: false);
                    break;
                case "Instance":
                    BuildInstance(child).SetParent(obj, keepWorldPosition: false);
                    break;
                default:
                    // The component has all its attribute values before Attach is called, so
                    // whatever attaching triggers finds them set.
                    obj.Attach(BuildComponent(child));
                    break;
            }
        }
    }

    private Component BuildComponent(XmlElement e)
    {
        // The names listed here are matched first, so a game component class with one of them
        // can't be reached from a file.
        switch (e.Name)
        {
            case "Image":
                return BuildImage(e);
            case "Text":
                return BuildText(e);
            case "FadeGroup":
                var fade = new FadeGroup();
                // Each callback returns true for an attribute it has set and false for a name it
                // doesn't know, which Apply turns into an error.
                Apply(e, a => a.Name switch
                {
                    "alpha" => Do(() => fade.Alpha = Float(a)),
                    "blocksInput" => Do(() => fade.BlocksInput = Bool(a)),
                    _ => false,
                });
                return fade;
            case "Button":
                var button = new Button();
                Apply(e, a => a.Name switch
                {
                    "click" => Do(() => BindClicks(button, a.Value)),
                    "interactable" => Do(() => button.Interactable = Bool(a)),
                    _ => false,
                });
                return button;
            case "RectClip":
                // Takes no attributes, so the callback refuses whatever is given.
                Apply(e, _ => false);
                return new RectClip();
            case "ScrollView":
                var scroll = new ScrollView();
                Apply(e, a => a.Name switch
                {
                    "wheelStep" => Do(() => scroll.WheelStep = Float(a)),
                    "content" => Do(() => scroll.ContentPath = a.Value),
                    _ => false,
                });
                return scroll;
            case "VerticalLayout":
                var layout = new VerticalLayout();
                Apply(e, a => a.Name switch
                {
                    "spacing" => Do(() => layout.Spacing = Float(a)),
                    "paddingTop" => Do(() => layout.PaddingTop = Float(a)),
                    "paddingBottom" => Do(() => layout.PaddingBottom = Float(a)),
                    "controlWidth" => Do(() => layout.ControlWidth = Bool(a)),
                    _ => false,
                });
                return layout;
            default:
                return BuildGameComponent(e);
        }
    }

    private Image BuildImage(XmlElement e)
    {
        var image = new Image();
        bool native = false;
        Apply(e, a => a.Name switch
        {
            "sprite" => Do(() => image.Sprite = SpriteAt(a.Value)),
            "color" => Do(() => image.Color = ColorOf(a)),
            "native" => Do(() => native = Bool(a)),
            "type" => Do(() => image.Type = EnumOf<ImageType>(a)),
            "fill" => Do(() =>
            {
                // "type", "fill" and "slice" each set the image type, so the last one written
                // decides it. "radial" is a short form of Radial360; other values must be
                // FillMethod names.
                image.Type = ImageType.Filled;
                image.FillMethod = a.Value == "radial" ? FillMethod.Radial360 : EnumOf<FillMethod>(a);
            }),
            "fillFromEnd" => Do(() => image.FillFromEnd = Bool(a)),
            "fillAmount" => Do(() => image.FillAmount = Float(a)),
            "slice" => Do(() =>
            {
                image.SliceBorder = Border(a);
                image.Type = ImageType.Sliced;
            }),
            "preserveAspect" => Do(() => image.PreserveAspect = Bool(a)),
            "raycast" => Do(() => image.RaycastTarget = Bool(a)),
            _ => false,
        });
        // Checked after all attributes are read, so "native" may be written before "sprite". Apply
        // has popped its entry by now, so the error names the object and not the <Image>.
        if (native)
        {
            if (image.Sprite is null)
                throw Fail("native=\"true\" needs a sprite");
            _pendingNative.Add(image);
        }
        return image;
    }

    // Native sizes are applied once the image is attached to its object.
    private readonly List<Image> _pendingNative = [];

    private Text BuildText(XmlElement e)
    {
        var text = new Text();
        // The element's text is set first, so a "value" attribute replaces it. A body of only
        // whitespace is ignored.
        if (e.InnerText.Trim() is { Length: > 0 } inner)
            text.Value = inner;
        Apply(e, a => a.Name switch
        {
            "value" => Do(() => text.Value = a.Value),
            "size" => Do(() => text.FontSize = Float(a)),
            "color" => Do(() => text.Color = ColorOf(a)),
            "align" => Do(() => text.Alignment = Align(a)),
            "wrap" => Do(() => text.Wrap = Bool(a)),
            "outline" => Do(() => text.OutlineColor = ColorOf(a)),
            "outlineWidth" => Do(() => text.OutlineWidth = Float(a)),
            "raycast" => Do(() => text.RaycastTarget = Bool(a)),
            _ => false,
        });
        return text;
    }

    /// <summary>
    /// Sets public members by reflection. It pushes nothing onto the path, so its messages name the
    /// component themselves.
    /// </summary>
    private Component BuildGameComponent(XmlElement e)
    {
        Type type = ComponentTypes.Find(e.Name) ?? throw Fail($"component '{e.Name}' not found");
        var component = (Component)Activator.CreateInstance(type)!;
        foreach (XmlAttribute a in e.Attributes)
        {
            // Names are case-sensitive, inherited members count, and a field is preferred over a
            // property. A property without a setter is treated as not found.
            MemberInfo? member = (MemberInfo?)type.GetField(a.Name, BindingFlags.Instance | BindingFlags.Public)
                ?? type.GetProperty(a.Name, BindingFlags.Instance | BindingFlags.Public);
            Type? valueType = member switch
            {
                FieldInfo f => f.FieldType,
                PropertyInfo { CanWrite: true } p => p.PropertyType,
                _ => null,
            };
            if (valueType is null)
                throw Fail($"component '{e.Name}' has no public field '{a.Name}'");
            object value;
            try
            {
                // Converts to simple types such as int, float, bool and string, with the same
                // number format on every machine. A type that text can't be converted to, such as
                // an enum, ends in the InvalidCastException caught below.
                value = Convert.ChangeType(a.Value, valueType, CultureInfo.InvariantCulture);
            }
            catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException)
            {
                throw Fail($"'{a.Value}' is not a {valueType.Name} for '{e.Name}.{a.Name}'");
            }
            // The value is both set on the component and recorded in SceneValues; that list is
            // created at the first attribute, so a component without attributes adds nothing to
            // it.
            Component.SetMember(component, member!, value);
            (component.SceneValues ??= []).Add((member!, value));
        }
        return component;
    }

    /// <summary>
    /// Binds each part in written order: "a; b;" gives the two parts "a" and "b", since blanks are
    /// trimmed and empty parts dropped. A part that can't be parsed is reported against the
    /// button's element.
    /// </summary>
    private void BindClicks(Button button, string text)
    {
        foreach (string part in text.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            try
            {
                button.Bind(SceneBinding.Parse(part, ComponentTypes.Find));
            }
            catch (FormatException ex)
            {
                throw Fail(ex.Message);
            }
        }
    }

    private Sprite SpriteAt(string path) =>
        _engine.Resources.LoadSprite(path) ?? throw Fail($"sprite '{path}' not found");

    /// <summary>
    /// Adds the component's tag to the path while its attributes are read, so an error points to,
    /// say, "Main/Title/&lt;Image&gt;".
    /// </summary>
    private void Apply(XmlElement e, Func<XmlAttribute, bool> set)
    {
        _path.Add($"<{e.Name}>");
        foreach (XmlAttribute a in e.Attributes)
        {
            if (!set(a))
                throw Fail($"unknown attribute '{a.Name}'");
        }
        _path.RemoveAt(_path.Count - 1);
    }

    /// <summary>
    /// Turns an assignment into an expression that yields true, so that it can stand as a switch
    /// arm.
    /// </summary>
    private static bool Do(Action action)
    {
        action();
        return true;
    }

    /// <summary>
    /// Needs exactly two parts: "0,420" gives x 0 and y 420, blanks around the numbers are allowed,
    /// and "1,2,3" is refused.
    /// </summary>
    private Vector2 Vec(XmlAttribute a)
    {
        string[] parts = a.Value.Split(',');
        if (parts.Length == 2 && TryFloat(parts[0], out float x) && TryFloat(parts[1], out float y))
            return new Vector2(x, y);
        throw Fail($"'{a.Name}' must be two numbers \"x,y\", not '{a.Value}'");
    }

    /// <summary>
    /// One number is used for all four sides: "8" gives (8, 8, 8, 8). Four fill x, y, z and w as
    /// left, bottom, right and top. Two or three valid numbers get through the loop but are refused
    /// by the switch.
    /// </summary>
    private Vector4 Border(XmlAttribute a)
    {
        string[] parts = a.Value.Split(',');
        var v = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            if (!TryFloat(parts[i], out v[i]))
                throw Fail($"'{a.Name}' must be one number or four \"left,bottom,right,top\", not '{a.Value}'");
        }
        return v.Length switch
        {
            1 => new Vector4(v[0]),
            4 => new Vector4(v[0], v[1], v[2], v[3]),
            _ => throw Fail($"'{a.Name}' must be one number or four \"left,bottom,right,top\", not '{a.Value}'"),
        };
    }

    private float Float(XmlAttribute a) =>
        TryFloat(a.Value, out float f) ? f : throw Fail($"'{a.Name}' must be a number, not '{a.Value}'");

    /// <summary>
    /// Independent of the machine's culture: the decimal sign is a point and thousands separators
    /// aren't accepted, so "1.5" parses and "1,5" doesn't.
    /// </summary>
    private static bool TryFloat(string s, out float f) =>
        float.TryParse(s.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out f);

    /// <summary>
    /// Only the exact lower-case words count. Bool members of game components are converted
    /// elsewhere and also accept "True".
    /// </summary>
    private bool Bool(XmlAttribute a) => a.Value switch
    {
        "true" => true,
        "false" => false,
        _ => throw Fail($"'{a.Name}' must be true or false, not '{a.Value}'"),
    };

    private Color ColorOf(XmlAttribute a) =>
        Color.TryParseHtml(a.Value, out Color c) ? c : throw Fail($"'{a.Name}' must be an HTML colour code, not '{a.Value}'");

    private T EnumOf<T>(XmlAttribute a) where T : struct, Enum =>
        Enum.TryParse(a.Value, ignoreCase: true, out T v) ? v : throw Fail($"'{a.Name}' must be one of {string.Join(", ", Enum.GetNames<T>())}, not '{a.Value}'");

    /// <summary>
    /// The short names are matched first, in lower case only; anything else must be a TextAlign
    /// name in any casing, such as "middlecenter".
    /// </summary>
    private TextAlign Align(XmlAttribute a) => a.Value switch
    {
        "center" => TextAlign.MiddleCenter,
        "left" => TextAlign.MiddleLeft,
        "right" => TextAlign.MiddleRight,
        "top" => TextAlign.UpperCenter,
        "bottom" => TextAlign.LowerCenter,
        _ => EnumOf<TextAlign>(a),
    };

    /// <summary>Applies native sizes once images sit on their objects.</summary>
    private void Finish()
    {
        // Holds only this file's images, because each template's loader has already finished its
        // own.
        foreach (Image image in _pendingNative)
            image.SetNativeSize();
    }
}
