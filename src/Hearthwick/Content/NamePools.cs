/*
 * Holds two fixed lists of names, one for people and one for places, ready to be read by index or
 * enumerated. Each list is written as a single block of text and cut into separate names by Words
 * while the class is being initialised, so later reads return the same finished list and do no
 * parsing. Nothing here picks a name: the code that draws one decides how, and has to take the
 * length from the list itself rather than from a constant, since editing the text changes it. The
 * lists are independent of each other, so a ruler and a town are not paired by position.
 */
namespace Hearthwick.Content;

/// <summary>The names from which a new player's first ruler and town are drawn.</summary>
public static class NamePools
{
    /// <summary>
    /// Built once from a raw string literal. The compiler strips the indentation of the closing
    /// quotes from each line, so an added line must be indented at least that far or the code does
    /// not compile. Names are parted by spaces or line breaks alone, with no commas or quotes,
    /// because any such mark would become part of the name. Repeats are kept: Faeus, Lusi and Kron
    /// each occur twice, so Count includes both copies, and a draw that gives every index the same
    /// chance yields them twice as often as a name listed once.
    /// </summary>
    public static IReadOnlyList<string> RulerNames { get; } = Words("""
        Brnegono Bronul Herymea Isar Krthocissch Lelcyronu Lipeusid Lusi Mbet Mndicycy Remusus Rethonal Rethonu Salabaus
        Siclaler Sthe Toliosi Viasine Visymach Ysaidipr Bemoneni Besiusiu Ersonam Gacarn Galemu Gegdumane Heno Heri Heusteo
        Iusceo Jorabe Krylemar Pheisus Phimure Rarecane Rscedous Smoneso Susman Tabriou Temus Chyrary Ciorise Darer Dore
        Enyle Gontumo Idiorisa Mesmusoite Nores Prthanus Pusea Richa Ryiso Tiae Urtenor Vichiane Vithoc Ysetesisoi Zelybiune
        Zeusanas Aertememus Anerthe Gaesicho Heia Jontar Jopedu Kroiaes Laseronoss Menu Mumusele Nteth Paethidipa Podonar
        Pusa Pytiphor Rgep Roidith Usido Xeotaia Yponid Anoimaitusi Cynoct Eriadaisth Gareipo Heut Hiacrony Krsth
        Lalosilcepa Marniata Nelobia Nustresisia Onae Oneus Onisenia Sarpelc Tisacoc Tron Visiontarto Zemusus Zenal
        Abrgorius Arpiuste Asthip Cusane Cymei Fane Grise Haso Hodiu Lylviu Malusia Nyinerntan Ondi Otetholi Otheuseli Ramum
        Usst Ylease Ypheusi Zenotelymu Abicaer Cnelulic Dusalvic Faeus Famaeus Helusio Heusacli Hyst Ionthicys Kror Malypyr
        Mulemo Nesippo Onellep Opho Oxene Ronitiori Ymalc Zemar Zeno Alvic Faelioeusa Gdolopoprta Here Jocimpar Jopasag
        Jotrophis Kragaleryc Krela Lichiaeanth Otegara Pepyneodisi Pher Rusmid Taeneru Viarneil Xeseuson Xylystheon
        Yilymntani Zereric Arop Axer Discenta Duse Elus Erary Eusilal Fachapho Garga Hearyth Jonamo Kresi Maxeutr Nthei
        Otidonom Reusmolusa Riponter Viceuscylil Viscaer Zemi Aiarti Ailususthy Arontarus Dalenuse Dimasaro Enusaro
        Grethotheun Isom Jonteso Musmaus Nioca Ronand Selioro Sylust Tasanothe Vithed Viuthyle Zegodiu Zernus Zesitho
        Alesusta Biamus Chen Dila Dochyisia Dusm Faeus Fagaci Faiciasus Jorumph Lusi Lvipi Molyia Phemusisono Rodalususon
        Tacteo Usacarichy Usianuss Ylynemile Zeusilu Erpaedon Farelymu Gamu Gote Hobel Iaso Krteu Lausi Liaesostius Onusta
        Pearotus Usmp Vicenena Vipisil Xesast Ylciaretert Ymanenyme Ymus Zelyial Zeussemusae Bista Bitere Bresese Donicenonu
        Fanthocal Galerita Ilegai Jonareusa Kromanemesu Limnodic Oporiul Ortrstamphi Pisi Pynar Sicado Susc Toneustae
        Xytethismn Zelerei Zeusaionis Aisaria Asco Brynep Dolylu Dusaunct Dusosyl Falipe Haia Haila Jona Liopp Matile
        Neodisth Pondo Sidimeoleus Smeonisisu Tacur Vius Xyriocylus Zelit Aronoleoppo Dimus Dosiausalc Eocrotusm Imusust
        Jolymelyl Jostuser Kriscylicis Morer Neusa Oragalu Ronenelus Sane Susidimuso Thealegomap Bonusim Boxe Dacesanthtu
        Escilicil Gdona Hetes Hidiami Hypega Jocliar Joll Krgreriusa Kron Megon Mencu Ontal Schusiaic Xesi Xesid Ysus Asona
        Beusal Cess Crtasu Didiae Eusclusi Fausoe Gamusi Ganegdo Garomeli Heiusol Hemeuste Krontiula Lusepeisi Lymbi Nclle
        Nissoch Onarim Totegart Viusesscliu Arth Asthe Benenussus Cheusimbeg Dondon Holiallu Ianeusust Icesy Jomoparn Kral
        Kriae Mamus Muscn Nemusicr Orip Pria Rntaroeusic Sialusanisa Vili Zeroemaeus Bether Dalit Eganeali Ertisicus Fadalym
        Istapi Isuselial Jore Musathi Ollysid Rmabr Rorimereusa Usauss Usct Vichusti Xegales Xericisi Xess Xyclisus Zesaxy
        Alilysi Anolus Bryc Disichusim Doleniu Easic Fariure Faxy Galusuth Naraiatane Ncusthes Neiase Nesioppi Onial Paithyb
        Rpeusete Thidasau Viscon Zesysaleri Zeuseali Aroche Daesan Diaceniasi Dipoi Elymacag Erph Gabemeor Gditusus Hybe
        Lamboryia Melor Obolemileth Opolusi Pheaman Rare Rerymususi Roxyial Thalipio Ustha Vipeinet Aresar Broneusergr
        Crsisymeus Ethyl Euseriagar Greamullur Isusertu Jonodusalo Kron Moneonom Nioliste Obatale Ontheneuse Phiaelege Usan
        Ususmnes Vian Vila Viusiss Zeril Arenamor Esaceonol Esisa Farepel Gothi Krgemeusa Kroisil Krtonesisio Lytertherel
        Musapernen Ocheta Pendare Podoparo Sousthitry Thorgreusia Usiscrt Viaron Vioni Ymeunic Zeus Bealia Dobaen Fane Haesa
        Heithel Hesian Hthone Misiuste Nthiae Nusoro Onemotal Risthes Sisericheto Surycaphe Susmi Thon Usthast Xymbeal Zeus
        Zeusmuse Bodiareo Cege Cthalytest Distr Dobro Dusus Fabesi Faraxy Hioreianone Ican Jonymusione Kris Musi Nthymu
        Rylus Symeso Tian Ymas Ymeuthr Zeuseno Bothocro Ctis Dothonab Eito Eornipou Eruso Hylussarth Iareneuss Icalal Jocry
        Jontas Krianiclusa Opril Paniare Rteusoth Rthemeaen Usisiotu Vich Visare Xyriaiaeith Aryb Dephisse Dialusolc Dicilus
        Domab Enismeust Geta Gobroc Hontisc Ilyni Ineg Ioriaeusuno Iphisymerg Joimelcot Jostalaeale Mphoesma Nesulvicnu Rago
        Sasmeole Vicrsam Aerma Anithis Bemascta Camio Eindisocro Eliphodusep Faeopacamen Faera Gdia Iaiche Iaror Jonelel
        Krusustoche Meusily Mondolvia Neone Sanes Siuthidis Uleu Ytopicenim Ausaic Beilulim Brmobe Cidis Eicers Hery
        Krailesy Lchath Lusaidus Lymoph Materolybe Phich Reus Susiletheos Ursma Useussiust Usicrip Usthythesu Usyroidu
        Zegasi Chedo Cioni Doneleu Eneg Gralartea Holcarne Imeso Jolu Joreala Joteu Mallamal Mussiate Olalyro Onassathas
        Orela Rthre Thenane Usiasi Violylic Ymanoct
        """);

    /// <summary>
    /// Follows the same layout as the ruler names, and the same splitting, so every entry is one
    /// word. A town called "New Hill" would turn into two towns, "New" and "Hill", whereas
    /// "New-Hill" would stay whole because a hyphen is not a separator. Entries are not compared
    /// with one another: Grimsby and Norwich are listed twice and count twice, while near matches
    /// such as Astrakhan and Astrakane are simply different names. Positions follow the order of
    /// the text, so inserting a name in the middle moves all later ones up by one, which matters to
    /// code that keeps an index instead of the name.
    /// </summary>
    public static IReadOnlyList<string> TownNames { get; } = Words("""
        MillerVille Timeston Krosstoen Limesvilles Cherrytown Fortaare Kelna Strongfair Solime Wolfpine Ivywood Peatsland
        Haling Eastcliff Emall Emelle Holden Walden Venzor Roselake Beachmarsh Beachcastle Butterpond Snowbush Fallholt
        Ironhaven Woodpine Falconhaven Redwick Clareview Crossroads Skystead Everwinter Wolfwater Shadowfen Redwater
        Dragontail Mournstead Lunaris Solaris Aynor Naporia Onryx Aria Aerilon Aquarin Aramoor Azmar Blackhollow Bluefield
        Brickelwhyte Brokenshield Boatwright Bullmar Carran Coalfell Cullfield Darkwell Deathfall Doonatel Drygulch
        Easthaven Ecrin Erast Farwater Firebend Frostford Goldcrest Goldenleaf Greenflower Haran Hillfar Hogsfeet Hollyhead
        Hull Hwen Icemeet Ironforge Irragin Jongvale Lakeshore Leeside Lullin Millstone Moonbright Mountmend Nearon
        Cresthill Northpass Nuxvar Oakheart Ashton Orrinshire Ozryn Pavv Pinnella Pran Quanma Queenstown Ramshorn Redhawk
        Rivermouth Saker Seameet Silverkeep Southwarren Snowmelt Swordbreak Tarrin Threestreams Trudid Ubbin Veritas
        Wavemeet Whiteridge Willowdale Windrip Wintervale Wellspring Westwend Wolfden Xynnar Yarrin Yellowseed Zeffari Zumka
        Ormkirk Dunwich Anghorthom Anghorwat Kamouraska Astrakhan Arkkukari Arkala Halivaara Hammaslahti Hankala Elinmylly
        Hepojoki Kalmankaltio Kalmaniemi Katinhanta Kuoppa Kuuma Livohka Loukussa Mestauskalio Meteli Murtovaara Myrrka
        Niska Pomovaara Nishka Risteys Varisvaara Erstonia Cappadocia Grimsby Aberystwyth Aberdyfi Aberdeen Aberuthven
        Accrington Acomb Acton Matlock Glanyrafon Armagh Ardglass Aston Auchendinny Auchenshuggle Achnasheen Auchtermuchty
        Auchterarder Exeter Axminster Westray Lundy Orkney Ballachulish Balerno Ballymena Ballinamallard Ballater Balmoral
        Holbeck Beckinsale Troutbeck Beckton Bexley Blencathra Blencogo Blaenau Ffestiniog Leurbost Bournemouth Eastbourne
        Ashbourne Blackburn Bannockburn Bradford Bredon Aylesbury Dewsbury Bury Middlesbrough Edinburgh Bamburgh
        Peterborough Jedburgh Grimsby Tenby Kincardine Cardended Lancaster Doncaster Gloucester Caister Worcester Chester
        Cirencester Colchester Caerdydd Caerleon Carlisle Caerfyrddin Chepstow Barcombe Farncombe Ilfracombe Coombe Ascot
        Draycott Swadlincote Culcheth Cumdivock Dalry Dalmellington Airedale Rochdale Saxondale Croydon Horndean Todmorden
        Abingdon Bredon Willesden Drumchapel Drumnacanvy Drumnadrochit Dundee Dumbarton Dungannon Romsey Athelney Ely
        Hornsey Sheffield Huddersfield Wakefield Mansfield Macclesfield Mirfield Chesterfield Murrayfield Huddersfield
        Findochty Holmfirth Burrafirth Bradford Ampleforth Watford Fanfoss Aysgarth Gillamoor Garrigill Rutherglen Glenarm
        Guthram Rotherham Newham Tottenham Oldham Newsham Faversham Rotherhithe Hythe Erith Holmfirth Hempholme Woolhope
        Glossop Howe Norfolk Dewhurst Woodhurst Spalding Lockinge Inverness Keld Threlkeld Penketh Culcheth Kilmarnock
        Kilead Kilkenny Kincardine Kinallen Coningsby Kirkwall Ormskirk Colkirk Falkirk Lanteglos Lhanbryde Lanercost
        Llanybydder Langdale Tow Lewes Barnsley Hadleigh Lindow Llyn Lingmell Appleby Wigston Windermere Grasmere Cromer
        Tranmere Wimborne Mossley Bournemouth Portsmouth Monmouth Nancledra Nantgarw Nantwich Skegness Furness Norton
        Norbury Norwich Pantmawr Penzance Pendle Penrith Putlochry Pitmedden Polperro Poltragow Pontypridd Pontheugh
        Hartlepool Blackpool Porthcawl Porthaethwy Davenport Penshaw Openshaw Shepshed Shipton Stanmore Stamford Stanlow
        Hampstead Berkhamsted Lybster Scrabster Damerel Padstow Strathmore Streatham Sudbury Sutton Swindon Swinford
        Cleethorpes Thorpeness Huthwaite Tregaron Travercraig Tillicoultry Tillydrone Lowestoft Tywardreath Tunstead
        Warrington Coniston Clacton Everton Broughton Luton Merton Stratford Wealdstone Southwold Norwich Alnwick Bromwich
        Runswick Lerwick Wheldrake Wimborne Tamworth Farnworth Holsworthy Bredwardine Orilon Aquarine Aramore Azmarin
        Briarglen Bracklewhyte Bellmare Cirrane Caelfall Crullfeld Murkwell Durnatel Easthallow Acrine Erostey Forstford
        Goulcrest Hirane Hillford Ilragorn Leefside Mirstone Nerton Aroonshire Alryne Pirn Torrine Tardide Veritas
        Whitebridge Wallowdale Wolford Yarlford Zalfari Urmkirkey Dornwich Kameeraska Astrakane Archmouth Arkaley Aelinmiley
        Myrefall Garmsby Aberstwyth Alderdyfi Alderrdeen Aeberuthey Accreton Alcombey Arcton Martslock Glarnyraefon Aermagh
        Aeston Auchendale Archensheen Auctermunty Aucteraden Arkmunster Arkney Bellechulish Baerney Bailymena
        Ballingsmallard Ballaeter Bellmoral Hullbeck Beckinsdale Troutberk Berkton Berxley Blancathey Blencalgo Bellenau
        Larcbost Fournemouth Eastborne Ashborne Bleakburn Banrockburn Bradfordshire Braedon Islesbury Dawsbury
        Middlesborough Edinborourgh Bamborourgh Peterbrugh Jedborourgh Gramsby Taernsby Kingcardine Cardend Laencaster
        Duncaster Glanchester Warcester Sirencester Calchester Caershire Carleone Chaepstow Barncombe Ferncombe Ilfreycombe
        Graycott Swindlincote Calcheth Cewmann Dalelry Dalmerlington Aeredale Rachdale Craydon Haerndean Taedmorden
        Arbington Braedon Willsden Durmchapel Domburton Dangarnon Gormsey Aethelney Eelry Harnsey Sherfield Hardersfield
        Waekefield Mensfield Marclesfield Mirefield Cesterfield Murlayfield Addersfield Ferndochty Helmfirth Burrafirth
        Bardford Aempleforth Warthford Farnfoss Iyesgarth Gilramore Garigill Rptherglen Glaenarm Garthram Ruthorham Eldham
        Favorsham Ritherhithe Ayrith Helmfirth Foolshope Galssop Hewe Narfolk Dalhurst Woodhaerst Larkinge Eanverness Kald
        Thralkeld Penkurth Calcherth Calmarnock Kilerth Kinecardine Kineallen Carningsby Kirekwall Armskirk Caelkirk
        Fallkirk Laenteglos Lhanbyrde Lanercoast Llaneybyder Longdale Taewe Laewaes Burnsley Haedleigh Landow Llyne Linemell
        Wingston Wandermere Crasmere Cromerth Transmere Wombourne Moressley Barnemouth Paethsmouth Marnmouth Narnclaedra
        Nantgarth Narthwich Skargness Northon Northbury Northwich Paentmarwy Paendley Pernrith Perthlochry Pitmerden
        Palperroth Peltragow Pontybridge Hurtlepool Blackridgepool Porthcrawl Porthaethwidge Doveport Panshaw Perlshaw
        Sharpton Stawford Sanlow Harmstead Barkamsted Daemarrel Pathstow Stathmore Stratham Satbury Sarton Swindmore
        Swanford Claethorpes Thorpes Harthwaite Tergaron Tylwaerdreath Tarnstead Warlington Conriston Clarcton Alverton
        Boroughton Larton Malrton Stathford Waeldestone Alnerwick Barmwich Sharnwick Larnwick Whaelrdrake Wanborne
        Tarmsworth Fernsworth Halsworthy Braedwardith
        """);

    /// <summary>
    /// Cuts at each space, carriage return and line feed, then drops the empty pieces. Both line
    /// break characters are listed because a raw literal takes its line endings from the source
    /// file: "Salabaus", CR, LF, "Siclaler" first gives "Salabaus", an empty piece and "Siclaler",
    /// and dropping the empty one leaves two names. Double spaces vanish in the same way, and blank
    /// text gives an empty array, not null. A tab is not a separator and would stay inside a name.
    /// The method uses only its argument, so the property initialisers can call it while the class
    /// is still being set up.
    /// </summary>
    private static string[] Words(string text) => text.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
}
